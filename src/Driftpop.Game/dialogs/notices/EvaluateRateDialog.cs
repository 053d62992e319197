namespace ZorvikGame.Bubble.Dialog;

public sealed class EvaluateRateDialogInfo() : DialogInfo(DialogType.Type.EvaluateRate);

/// <summary>Asks the player to rate the game. It stays open while the store is shown.</summary>
public sealed class EvaluateRateDialog : Dialog
{
    private bool isOnlyOpen;

    public override DialogType.Type dialogType => DialogType.Type.EvaluateRate;

    /// <summary>What every rate button does.</summary>
    public static void OpenStoreRating()
    {
        AudioManager.Instance.PlayClick();
        AN_VungleAdProxy.SetResumeAdOffNextTime();
        Kernel.Ads.ShowRate();
    }

    public override void onAttachedToWindow() => isOnlyOpen = true;

    public void OnRateClicked()
    {
        isOnlyOpen = false;
        AN_GameAnalytics.OnEventOne(nameof(EventName.event_fun_dialog_clk_rate));
        Kernel.Player.MarkPlayerRated();
        OpenStoreRating();
    }

    public void Close()
    {
        if (isOnlyOpen)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.evt_fun_dialog_only_clk_close));
        }

        Decline();
    }
}
