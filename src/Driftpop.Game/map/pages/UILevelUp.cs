namespace ZorvikGame.Bubble;

/// <summary>A level button: a lock, or the level's number with its stars.</summary>
public sealed class UILevelUp : Component
{
    public ImageLook fadeMaterial;
    public Image fadeImage = null!;
    public UIStarsView starsView = null!;
    public Label levelNameTxt = null!;
    public Node lockedPanel = null!;
    public FadeGroup selfGroup = null!;

    /// <summary>Dresses up a level that is open and not yet won, so that the eye finds it.</summary>
    public Node highlight = null!;

    private bool m_IsLocked;
    private int m_LevelName;

    public int getLevelName() => m_LevelName;

    public void UpdateUi(int levelName)
    {
        var status = Kernel.Levels.getLevelStatus(levelName);
        m_LevelName = levelName;
        m_IsLocked = status?.isLocked ?? true;
        Node.Name = $"Level{levelName}";
        (m_IsLocked ? fadeMaterial : ImageLook.Plain).ApplyTo(fadeImage);
        starsView.Node.Parent!.SetActive(!m_IsLocked);
        lockedPanel.SetActive(m_IsLocked);
        highlight.SetActive(status is { isLocked: false, stars: <= 0 });
        if (status is not { isLocked: false })
        {
            return;
        }

        starsView.updateStarUI(status.stars);
        levelNameTxt.SetNumber(levelName);
    }

    /// <summary>Shows the button open, and calls back with its level a second later.</summary>
    public void UnlockLevel(Action<int>? onUnlockCompleted)
    {
        UpdateUi(m_LevelName);
        StartRoutine(WaitingAnim(onUnlockCompleted));
    }

    public void OnLevelBtnClicked()
    {
        if (!m_IsLocked && selfGroup.Alpha != 0)
        {
            LevelScene.Instance?.levelGame.showGamePlayDialog(m_LevelName);
        }
    }

    private IEnumerator WaitingAnim(Action<int>? onUnlockCompleted)
    {
        yield return Wait.Seconds(1);
        onUnlockCompleted?.Invoke(m_LevelName);
    }
}
