namespace ZorvikGame.Bubble;

/// <summary>A page of level buttons, in rows from the top.</summary>
public sealed class SubLevelPageViewCell : PageViewCell
{
    private const float RowDelay = 0.081818186f;
    private const float ButtonDelay = 0.1f;

    public List<UIRowItems> rowItemsList = [];

    private int m_MainLevel;

    private IEnumerable<UILevelUp> Buttons => rowItemsList.SelectMany(row => row.levelUpList);

    public void setupMainLevel(int ml) => m_MainLevel = ml;

    public override void updatePageUI(UIPageView pv, int idx)
    {
        var levels = Kernel.Levels;
        int level = idx * levels.m_PerSubLevelCount + levels.m_PerMainLevelCount * m_MainLevel + 1;
        foreach (var row in rowItemsList)
        {
            row.UpdateRowItemUi(level);
            level += row.levelUpList.Count;
        }
    }

    public override void reset() => Node.SetActive(false);

    public override void SetVisible(bool isShow, bool isAnim)
    {
        if (!isShow && isAnim)
        {
            return;
        }

        // Also without the cascade, because the cell may have been parked in the middle of one.
        ShowAllItems(!isAnim);
        Node.SetActive(isShow);
        if (!isAnim)
        {
            return;
        }

        foreach (var (r, row) in rowItemsList.Index())
        {
            foreach (var (c, button) in row.levelUpList.Index())
            {
                button.Node.Require<LevelUpAnim>().ShowAnim(r * RowDelay + c * ButtonDelay);
            }
        }
    }

    /// <summary>For a level that is not on this page nothing happens, and the callback is never called.</summary>
    public void UnlockLevelUp(int levelName, Action<int> onUnlockCompleted) =>
        Buttons.FirstOrDefault(button => button.getLevelName() == levelName)?.UnlockLevel(onUnlockCompleted);

    private void ShowAllItems(bool isShow)
    {
        foreach (var button in Buttons)
        {
            button.Node.Require<LevelUpAnim>().ShowLevelUpUI(isShow);
        }
    }
}
