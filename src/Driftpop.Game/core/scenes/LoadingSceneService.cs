/*
 * Puts a copy of the loading screen under _uiRoot and later takes it away. SceneManagerService
 * calls ShowLoading when a switch has a fade time, and BaseScene calls DestroyLoadingUI when the
 * scene is ready. The screen is looked up by its tag and not kept in a field, so inDestroy has to
 * mark the fade-out, when the object still exists but no longer counts as shown. _haveNativeAd
 * carries over from showing to hiding.
 */
namespace ZorvikGame;

/// <summary>Fades the loading screen in over a scene switch, and out when the new scene is ready.</summary>
public sealed class LoadingSceneService : SystemService
{
    public const string ScreenTag = "LoadingUI";

    private const float AdWidthShare = 0.9f;
    private const float AdCameraSize = 5;

    public Node _uiRoot = null!;

    private Template _loadingTemplate = null!;
    private bool inDestroy;
    private bool _haveNativeAd;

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
        // A visible menu UI takes the place of the loading screen, and DestroyLoadingUI hides it
        // in the same way.
        if (SceneSingleton<MenuUI>.Instance.m_uiIsShowed)
        {
            return;
        }

        // A screen that is still fading out is also found by its tag, so a request during the
        // fade-out ends here.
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
        if (AN_VungleAdProxy.IsGateOpen)
        {
            setupNativeUI(screen.Get<LoadingUI>());
        }
    }

    public void DestroyLoadingUI(float fadeoutSpeed)
    {
        var menu = SceneSingleton<MenuUI>.Instance;
        // Handled before the search for a screen, since ShowLoading makes none while the menu
        // shows and the method would return without hiding it.
        if (menu.m_uiIsShowed)
        {
            menu.HideMenuUI();
        }

        if (LoadingScreen is not { } screen)
        {
            return;
        }

        if (inDestroy)
        {
            Log.Error("Loading UI is in destroy");
            return;
        }

        // Set before the fade starts and cleared only in its callback, so a second call in between
        // cannot start another fade on the same screen.
        inDestroy = true;
        if (_haveNativeAd)
        {
            Kernel.Ads.NativeAdHide();
        }

        _haveNativeAd = false;
        Kernel.Ads.ShowBanner();
        screen.Require<FadeGroup>().FadeTo(0, fadeoutSpeed).OnComplete(() =>
        {
            screen.Destroy();
            inDestroy = false;
            // The root is switched off only after the fade, as doing so earlier would cut the
            // animation off from view.
            _uiRoot.SetActive(false);
        });
    }

    protected override void OnCreated() => _loadingTemplate = Runtime.Assets.FindTemplate("prefabs/LoadingUI")!;

    /// <summary>Hangs a native ad from the middle of the screen; without one, shows the banner.</summary>
    private void setupNativeUI(LoadingUI? lui)
    {
        // A missing component is only logged, because the ad's position comes from the screen
        // height and not from it.
        if (lui is null)
        {
            Log.Warning("get loading ui script failed!");
        }

        bool loaded = Kernel.Ads.GetNativeLoaded();
        bool withBanner = Kernel.Ads.GetNativeWithBanner();
        // The banner gives way only to a loaded native ad that does not share the screen with it:
        // loaded true and withBanner false hides it, the other three combinations show it.
        if (withBanner || !loaded)
        {
            Kernel.Ads.ShowBanner();
        }
        else
        {
            Kernel.Ads.HideBanner();
        }

        float y = 0;
        if (loaded)
        {
            // A screen 1920 high gives 960; with no ad loaded, y stays 0 and nothing is placed.
            y = Screen.Height / 2f;
            float overlap = withBanner
                ? Kernel.Ads.GetNativeAdWithBannerOffset(y, AdWidthShare, AdCameraSize, isScreenPos: false)
                : 0;
            if (overlap > 0)
            {
                Node.XY += new Vector2(0, overlap / 100);
                y = Node.XY.Y - 1.4f;
            }

            Kernel.Ads.ShowNativeAdConvertCoord(y, AdWidthShare, AdCameraSize, limitBot: 0, isMidPivot: false, isScreenPos: true);
        }

        AdCtrDebug.Log(
            $"Loading scene setup native ad haveNativeAd={loaded} isNativeWithBanner={withBanner}"
            + $" btnBotY={y} screenY={Screen.Height}",
            AdCtrDebug.NATIVE_DEBUG);
        _haveNativeAd = loaded;
    }
}
