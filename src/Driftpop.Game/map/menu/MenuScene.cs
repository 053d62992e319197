namespace ZorvikGame.Bubble;

/// <summary>The scene the game starts in. It moves on by itself: to the map, or on the first launch into level 1.</summary>
public sealed class MenuScene : BaseScene
{
    private const float Delay = 0.5f;

    public FacebookLoginBtn? facebookLoginBtn;

    public static MenuScene? Instance => Current<MenuScene>.Value;

    public override SceneInfo.Type SceneType => SceneInfo.Type.MainMenu;

    public static string GetBackgrondTextPath(string fileName) => GameUtil.PictureUrl("MainMenu", fileName);

    public override void OnKernelLoaded()
    {
        Log.Info("Kernel is Loaded entry menuscene start go to level Scene!");
        StartRoutine(_OpenScene());
    }

    public override IEnumerator SetupSceneAsync()
    {
        Publish(new OnSetupSceneUIEvent());
        Log.Info("Menu Scene, Setup Scene");
        facebookLoginBtn?.updateFacebookBtn(Kernel.Social.IsLoggedIn);
        Publish(new OnSceneReadyEvent());
        AudioManager.Instance.PlayMusic(MusicType.Level);
        return base.SetupSceneAsync();
    }

    /// <summary>Whatever covers the screen stays up for the scene that follows.</summary>
    public override void OnSceneReady(OnSceneReadyEvent e)
    {
    }

    public void OnPlayBtnClicked()
    {
        if (!Kernel.Scenes.IsInSceneTransition)
        {
            ShowLevelScene(Delay);
        }
    }

    public void LoginFackbook()
    {
        AudioManager.Instance.PlayClick();
        Kernel.Social.Connect();
    }

    protected override void OnCreated() => Current<MenuScene>.Value = this;

    private IEnumerator _OpenScene()
    {
        yield return Wait.Seconds(Delay);
        // On a slow machine the menu's own arrival can still be running, and would refuse the request.
        while (!SetupSceneIsComplete)
        {
            yield return null;
        }

        OnPlayBtnClicked();
    }

    private void ShowLevelScene(float delay)
    {
        var levels = Kernel.Levels;
        var player = Kernel.Player;
        PlaySceneEntrySettings? firstLevel = null;
        if (player.IsFirstEnterGame())
        {
            firstLevel = new PlaySceneEntrySettings { LevelIndex = 1, LevelDefinition = levels.loadLevel(1) };
            firstLevel.LevelDefinition?.episodeIndex = levels.getLevelStatus(1)?.episode ?? 1;
            player.MarkDoubleEnterGame();
        }

        if (levels.GetMaxUnlockLevel() <= 1)
        {
            Kernel.Analytics.SetPlayerMaxLevel(0);
        }

        Kernel.Scenes.LoadScene(firstLevel is null ? SceneInfo.Type.Level : SceneInfo.Type.GamePlay, firstLevel, delay);
    }
}
