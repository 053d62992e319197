/*
 * Shows its node only while an icon ad is available and the gate is open, checking again at Init,
 * on show requests and when focus changes. Hide requests are ignored.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The side item for the host's icon ad, shown to players who are past the levels without ads.</summary>
public sealed class DevAdBtn : StatusBarItem
{
    private bool isInited;

    public override StatusBar.ItemType itemType => StatusBar.ItemType.DEV_AD;

    public static bool IsShowDevAd() => Kernel.Ads.HaveIconAd() && AN_VungleAdProxy.IsGateOpen;

    public override void Init(StatusBar sb)
    {
        base.Init(sb);
        showBar();
        isInited = true;
    }

    public override void showBar() => Node.SetActive(IsShowDevAd());

    public override void hideBar()
    {
    }

    public void OnDevAdClicked()
    {
        if (!Node.IsSetActive)
        {
            return;
        }

        Kernel.Ads.ClickIconAd();
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_icon_adv_clk));
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // A focus change that comes before Init is skipped, as Init makes the first check itself.
        if (isInited)
        {
            showBar();
        }
    }
}
