/*
 * Turns static calls into named calls on one host class, and host messages back into game actions.
 * Requests to show a banner, a game ad or a native ad pass the gate first; hiding and the video
 * calls go straight to the host. Calls without a result are posted through HostLink, while those
 * with one go through AN_ExtpandProxyPool and yield false when no host is installed or the call
 * throws. The reward and exit actions live in the current Runtime's state, where the handlers
 * behind Receive pick them up.
 */
namespace ZorvikGame.Advertisement;

/// <summary>Bridge to the host's ad class. It applies the ad-free gate and holds the reward of the running video.</summary>
public sealed class AN_VungleAdProxy : Component, IHostMessageReceiver
{
    public const string DEFAULT_PKG_NAME = "com.velmora.driftpop.free";
    public const string CLASS_NAME = ".GameAdvertisement";

    /// <summary>
    /// Returns a reference into the current runtime's Actions, so assigning to it replaces the one
    /// stored reward, whoever set it.
    /// </summary>
    public static ref Action? onVideoPlayCompeted => ref Runtime.Current.State<Actions>().Reward;

    public static ref Action? onExitGamePlay => ref Runtime.Current.State<Actions>().Exit;

    /// <summary>False for an ad-free player, and until a level beyond the no-ads level is unlocked.</summary>
    public static bool IsGateOpen
    {
        get
        {
            var profile = Kernel.Player;
            int maxLevel = Kernel.Levels.GetMaxUnlockLevel();
            // The comparison is strict: with m_noAdsLevel at 10, a highest unlocked level of 10
            // keeps the gate closed and 11 opens it.
            return !profile.m_IsNoneAdsPlayer && profile.m_noAdsLevel < maxLevel;
        }
    }

    public static void ShowBanner() => CallThroughGate("showBanner");

    /// <summary>
    /// Skips the gate, so that a banner already on screen can still be taken down once the gate has
    /// closed.
    /// </summary>
    public static void HideBanner() => CallActivityFunction("hideBanner");

    public static void SetSmallBanner(bool isSmall) => CallActivityFunction("setSmallBanner", isSmall);

    public static void ShowGameAd(int order) => CallThroughGate("showGameAd", order);

    public static bool IsGiftboxAvailabled() => IsGateOpen && CallActivityReultFunction<bool>("isGiftboxAdsAvailabled");

    public static bool GetNativeLoaded() => CallActivityReultFunction<bool>("getNativeLoaded");

    public static bool GetNativeWithBanner() => CallActivityReultFunction<bool>("getNativeWithBanner");

    public static bool GetNativeWithNgs() => CallActivityReultFunction<bool>("getNativeWithNgs");

    public static void NativeAdShow(int width, int height, int x, int y) => CallThroughGate("nativeAdShow", width, height, x, y);

    public static void NativeAdHide() => CallActivityFunction("nativeAdHide");

    /// <summary>Chooses between banner and native ad for a result screen; true when the native ad is to be shown.</summary>
    public static bool NeedShowNativeAd(bool requestNgs)
    {
        bool loaded = GetNativeLoaded();
        if (requestNgs)
        {
            // On this path the banner goes in either case, even when the result is then false.
            HideBanner();
            return GetNativeWithNgs() && loaded;
        }

        // The banner stays if there is no native ad to take its place, or if the host lets both
        // appear together. With an ad loaded and GetNativeWithBanner false, the banner is hidden
        // and the result is true.
        if (!loaded || GetNativeWithBanner())
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }

        return loaded;
    }

    /// <summary>How many pixels a native ad whose top edge is at y would reach into the banner's zone.</summary>
    public static float GetNativeAdWithBannerOffset(float y, float paddingSide, float orthographicSize, bool isScreenPos) =>
        GetNativeLoaded() ? NativeAdPlacement.OnScreen(paddingSide, orthographicSize).BannerOverlap(y, isScreenPos) : 0;

    public static void ShowNativeAdConvertCoord(
        float y, float paddingSide, float orthographicSize, float limitBot, bool isMidPivot, bool isScreenPos)
    {
        if (GetNativeLoaded())
        {
            var placement = NativeAdPlacement.OnScreen(paddingSide, orthographicSize);
            var (width, height, bottom) = placement.Below(y, limitBot, isMidPivot, isScreenPos);
            // On a 1080 by 1920 screen with paddingSide 0.9, orthographicSize 9.6 and world y 0,
            // the top edge lies at pixel 960 and the ad measures 972 by 661. With no limit and no
            // middle pivot its bottom is 298, as fractions are cut off.
            NativeAdShow(width, height, NativeAdPlacement.Centred, bottom);
        }
    }

    public static void PlayVideoAds() => CallActivityFunction("playVideoAds");

    public static bool GetVideoAdAvailable() => CallActivityReultFunction<bool>("getVideoAdAvailable");

    public static void SetRewardListener(Action? rewardListener) => onVideoPlayCompeted = rewardListener;

    public static void FreeAd(Action? callback)
    {
        CallActivityFunction("freeAd");
        SetRewardListener(callback);
    }

    public static bool GetDevAdSwtich() => CallActivityReultFunction<bool>("getDevAdSwtich");

    public static void DevAdClick() => CallActivityFunction("devAdClick");

    public static void ShowRate() => CallActivityFunction("showRate");

    /// <summary>Asks the host to skip its resume ad once; called before the game sends the player out of it.</summary>
    public static void SetResumeAdOffNextTime() => CallActivityFunction("setResumeAdOffNextTime");

    public static void RecordIsNoAd(bool noAd) => CallActivityFunction("recordIsNoAd", noAd);

    public static void ShowMoreGameScene() => CallActivityFunction("showMoreGameScene");

    public static bool CanShowMoreGame() => CallActivityReultFunction<bool>("canShowMoreGame");

    public static void ShowExitDialog() => CallActivityFunction("showExitDialog");

    public bool Receive(string methodName, string msg)
    {
        switch (methodName)
        {
            // The host's message has to match the handler's name exactly, so renaming a handler
            // also changes the message it answers to. False tells the caller that the message was
            // not handled here.
            case nameof(adsVideoPlayCompletedCallback):
                adsVideoPlayCompletedCallback(msg);
                return true;
            case nameof(ExitGamePlay):
                ExitGamePlay(msg);
                return true;
            default:
                return false;
        }
    }

    public void adsVideoPlayCompletedCallback(string msg)
    {
        try
        {
            onVideoPlayCompeted?.Invoke();
        }
        finally
        {
            // Cleared even when the reward throws, so a second completion message cannot grant the
            // same reward again.
            onVideoPlayCompeted = null;
        }
    }

    /// <summary>
    /// Unlike the reward, the exit action stays set after it runs and answers every later message
    /// too.
    /// </summary>
    public void ExitGamePlay(string msg) => onExitGamePlay?.Invoke();

    private static void CallThroughGate(string methodName, params object?[] args)
    {
        if (IsGateOpen)
        {
            CallActivityFunction(methodName, args);
        }
    }

    private static void CallActivityFunction(string methodName, params object?[] args) =>
        HostLink.Post(DEFAULT_PKG_NAME + CLASS_NAME, methodName, args);

    private static T? CallActivityReultFunction<T>(string methodName, params object?[] args) =>
        AN_ExtpandProxyPool.CallRetStatic<T>(DEFAULT_PKG_NAME + CLASS_NAME, methodName, args);

    private sealed class Actions
    {
        public Action? Reward;
        public Action? Exit;
    }
}
