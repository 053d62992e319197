/*
 * Small value events for dialog traffic on the manager's bus; a closing button sends its result
 * first and the dismissal notice after it.
 */
namespace ZorvikGame.Bubble.Dialog;

public readonly record struct OnShowDialogUIEvent(DialogInfo? dialogInfo);
public readonly record struct OnDialogShowCompletedEvent(DialogType.Type dialogType);
/// <summary>
/// Sent once the dialog has left the stack, though its exit clip may still be playing.
/// </summary>
public readonly record struct OnDismissDialogCompletedUIEvent(DialogType.Type dialogType);
public readonly record struct OnAllDialogDismissedEvent;
public readonly record struct OnSetDimVisibleEvent(bool visible);

/// <summary>A dialog's answer, published just before it closes.</summary>
public readonly record struct OnDialogResultEvent(DialogType.Type type, int resultCode, object? data = null)
{
    public bool IsOk => resultCode == ResultCode.Result_OK;

    public static class ResultCode
    {
        public const int Result_OK = -1;
        public const int Result_Cancel = 0;
        public const int Result_Neutral = 1;
    }
}
