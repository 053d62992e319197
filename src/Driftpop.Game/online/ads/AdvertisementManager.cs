namespace ZorvikGame.Advertisement;

/// <summary>The game's one way to ads, the rating flow and the exit permission. The host decides and serves them all.</summary>
public sealed partial class AdvertisementManager : SystemService
{
    public void ShowBanner() => AN_VungleAdProxy.ShowBanner();

    public void HideBanner() => AN_VungleAdProxy.HideBanner();

    /// <summary>Asks for an interstitial; the order code means something only to the host.</summary>
    public void ShowGameAd(int order) => AN_VungleAdProxy.ShowGameAd(order);

    public bool GiftboxAdsIsAvailabled() => AN_VungleAdProxy.IsGiftboxAvailabled();

    public bool GetNativeLoaded() => AN_VungleAdProxy.GetNativeLoaded();

    public bool GetNativeWithBanner() => AN_VungleAdProxy.GetNativeWithBanner();

    public bool GetNativeWithNgs() => AN_VungleAdProxy.GetNativeWithNgs();

    public void NativeAdShow(int width, int height, int x, int y) => AN_VungleAdProxy.NativeAdShow(width, height, x, y);

    public void NativeAdHide() => AN_VungleAdProxy.NativeAdHide();

    public bool NeedShowNativeAd(bool requestNgs) => AN_VungleAdProxy.NeedShowNativeAd(requestNgs);

    public float GetNativeAdWithBannerOffset(float y, float paddingSide, float orthographicSize, bool isScreenPos) =>
        AN_VungleAdProxy.GetNativeAdWithBannerOffset(y, paddingSide, orthographicSize, isScreenPos);

    public void ShowNativeAdConvertCoord(
        float y, float paddingSide, float orthographicSize, float limitBot, bool isMidPivot, bool isScreenPos)
    {
        if (GetNativeLoaded())
        {
            AN_VungleAdProxy.ShowNativeAdConvertCoord(y, paddingSide, orthographicSize, limitBot, isMidPivot, isScreenPos);
        }
    }

    public void PlayVideo() => AN_VungleAdProxy.PlayVideoAds();

    public bool IsVideoAdAvailable() => AN_VungleAdProxy.GetVideoAdAvailable();

    /// <summary>Sets the action that runs once when the host reports a finished video.</summary>
    public void SetRewardListener(Action? rewardListener) => AN_VungleAdProxy.SetRewardListener(rewardListener);

    public bool HaveIconAd() => AN_VungleAdProxy.GetDevAdSwtich();

    public void ClickIconAd() => AN_VungleAdProxy.DevAdClick();

    public void ShowRate()
    {
        AN_VungleAdProxy.SetResumeAdOffNextTime();
        AN_VungleAdProxy.ShowRate();
    }

    public void AllowShowExitDialog(bool isRequest) => AN_GamePushProxy.AllowGameQuit(isRequest);

    public override void OnFinishSetup()
    {
        Node.Add<AN_VungleAdProxy>();
        base.OnFinishSetup();
    }
}
