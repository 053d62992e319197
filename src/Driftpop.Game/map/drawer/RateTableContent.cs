/*
 * Passes a click on to the store rating call and logs it. The panel event is logged only when the
 * tab was resumed by a click.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The drawer's tab that starts the host's rating flow.</summary>
public sealed class RateTableContent : TableViewContent
{
    public override void OnResume(bool isClicked)
    {
        base.OnResume(isClicked);
        if (isClicked)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_msg_panel));
        }
    }

    public void OnRateClicked()
    {
        EvaluateRateDialog.OpenStoreRating();
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_clk_rate));
    }
}
