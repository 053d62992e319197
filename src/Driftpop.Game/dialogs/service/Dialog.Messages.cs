namespace ZorvikGame.Bubble.Dialog;

public partial class Dialog
{
    /// <summary>The service that attached the latest dialog. Everything that a dialog sends goes to its bus.</summary>
    public static DialogManager? mDialogManager => Runtime.Current.State<Sender>().Manager.OrNull();

    public static void setupDialogManager(DialogManager manager) => Runtime.Current.State<Sender>().Manager = manager;

    public static void SendDialogMessage<T>(T tEvent, bool nextFrame = false) => mDialogManager?.Publish(tEvent, nextFrame);

    protected static void ShowTopBar() => SendDialogMessage(new OnStatusBarVisibleEvent(StatusBar.Direction.TOP_BAR));

    protected static void HideTopBar() => SendDialogMessage(new OnStatusBarHidEvent(StatusBar.Direction.TOP_BAR));

    /// <summary>What a confirming button does.</summary>
    protected void Confirm(object? data = null) => Answer(OnDialogResultEvent.ResultCode.Result_OK, data);

    /// <summary>A confirming button whose work follows the result and comes before the dismissal.</summary>
    protected void ConfirmThen(Action work) => Answer(OnDialogResultEvent.ResultCode.Result_OK, null, work);

    /// <summary>What a closing button does.</summary>
    protected void Decline() => Answer(OnDialogResultEvent.ResultCode.Result_Cancel, null);

    /// <summary>For an answer without the click, or with steps of its own around the result.</summary>
    protected void SendResult(int resultCode, object? data = null) =>
        Message<OnDialogResultEvent>.obtain(new(dialogType, resultCode, data)).sendToTarget(nextFrame: false);

    /// <summary>The end of a button that has played its click and done its work.</summary>
    protected void CloseWith(int resultCode, object? data = null, Action? work = null)
    {
        SendResult(resultCode, data);
        work?.Invoke();
        dismiss(anim: true);
    }

    private void Answer(int resultCode, object? data, Action? work = null)
    {
        AudioManager.Instance.PlayClick();
        CloseWith(resultCode, data, work);
    }

    private void sendShowMessage() => SendDialogMessage(new OnDialogShowCompletedEvent(dialogType));

    private void sendDismissMessage() => SendDialogMessage(new OnDismissDialogCompletedUIEvent(dialogType));

    /// <summary>An event that waits to be sent.</summary>
    public readonly record struct Message<T>(T tEvent)
    {
        public static Message<T> obtain(T tEvent) => new(tEvent);

        public void sendToTarget(bool nextFrame) => SendDialogMessage(tEvent, nextFrame);
    }

    private sealed class Sender
    {
        public DialogManager? Manager;
    }
}
