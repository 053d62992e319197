namespace ZorvikGame.Bubble;

/// <summary>The stage pages: one for each stage, and a trailing one for the world that is not built yet.</summary>
public sealed class MainLevelDataSource : MapDataSource<MainLevelPageViewCell>
{
    public override DataSourceType DataSourceName => DataSourceType.Main;

    public override Vector2 cellSizeForPage(UIPageView pageView) => new(640, 550);

    public override int numberOfCellsInPageView(UIPageView pageView) => Kernel.Levels.m_MainLevelPageCount;

    public void Open(int stage)
    {
        EntryedMainLevelSceneCallback();
        Show(stage);
    }

    private static void showSideSystemBar() => LevelScene.Instance?.levelGame.showSystemBar(StatusBar.Direction.SIDE_BARS);

    private void EntryedMainLevelSceneCallback()
    {
        BackMainLevelBtn.SetActive(false);
        showSideSystemBar();
        TableView.Node.SetActive(true);
        Kernel.Ads.AllowShowExitDialog(true);
    }
}
