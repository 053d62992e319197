namespace ZorvikGame;

/// <summary>Fades the loading screen in over a scene switch, and out when the new scene is ready.</summary>
public sealed class LoadingSceneService : SystemService
{
    public const string ScreenTag = "LoadingUI";

    public Node _uiRoot = null!;

    private Template _loadingTemplate = null!;
    private bool inDestroy;

    private Node? LoadingScreen => Runtime.Scenes.FindTagged(ScreenTag);

    public bool IsShowLoadingUI() => !inDestroy && LoadingScreen is not null;

    public override void OnFinishSetup()
    {
        inDestroy = false;
        Log.Info("loadedLevelName " + Runtime.Scenes.Current);
        base.OnFinishSetup();
    }

    public void ShowLoading(float fadeinSpeed)
    {
        Log.Info("ShowLoading inst id = " + InstanceId);
        if (SceneSingleton<MenuUI>.Instance.m_uiIsShowed)
            return;
        if (LoadingScreen is not null)
        {
            Log.Error("Loading UI is show??");
            return;
        }
        if (inDestroy)
        {
            Log.Error("Loading UI is in destroy");
            return;
        }

        var screen = _loadingTemplate.Instantiate(_uiRoot);
        var group = screen.Require<FadeGroup>();
        group.Alpha = 0;
        group.FadeTo(1, fadeinSpeed).Eased(Ease.InOutSine);
        _uiRoot.SetActive(true);
    }

    public void DestroyLoadingUI(float fadeoutSpeed)
    {
        var menu = SceneSingleton<MenuUI>.Instance;
        if (menu.m_uiIsShowed)
            menu.HideMenuUI();
        if (LoadingScreen is not { } screen)
            return;
        if (inDestroy)
        {
            Log.Error("Loading UI is in destroy");
            return;
        }

        inDestroy = true;
        screen.Require<FadeGroup>().FadeTo(0, fadeoutSpeed).OnComplete(() =>
        {
            screen.Destroy();
            inDestroy = false;
            _uiRoot.SetActive(false);
        });
    }

    protected override void OnCreated() => _loadingTemplate = Runtime.Assets.FindTemplate("prefabs/LoadingUI")!;
}
