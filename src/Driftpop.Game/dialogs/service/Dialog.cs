namespace ZorvikGame.Bubble.Dialog;

[Flags]
public enum DialogFeature
{
    NONE = 0,
    HAVE_DIM = 1,
    FULL_SCREEN = 2,
}

/// <summary>
/// The base of every dialog. Its one instance goes through attached, resumed (paused and resumed again), dismissed and
/// torn down for each showing, and takes clicks only while it is resumed and its panel is at rest.
/// </summary>
public partial class Dialog : Component, DialogInterface
{
    private bool mPaused;
    private bool mResumed;
    private bool mClosed;
    private bool mClosing;
    private DialogPanel dialogPanel = null!;
    private Vector2 orgPanelPos;

    public virtual DialogType.Type dialogType => DialogType.Type.None;
    public virtual DialogAnimType.AnimName dialogAnimType => DialogAnimType.AnimName.HorizontalMovement;

    /// <summary>The request of the present showing.</summary>
    public DialogInfo dialogInfo { get; private set; } = null!;

    protected DialogFeature dialogFeature { get; set; } = DialogFeature.HAVE_DIM;

    private UIDialogAnim? dialogAnim => dialogPanel.dialogAnim;
    private Box rectBox => dialogPanel.Node.Box;

    public bool haveDim() => dialogFeature.HasFlag(DialogFeature.HAVE_DIM);

    public bool IsClosing() => mClosing;

    public bool isPauseing() => mPaused;

    public void setupPanel(DialogPanel panel)
    {
        dialogPanel = panel;
        orgPanelPos = rectBox.Position;
        panel.Node.SetActive(false);
        if (dialogAnim is null)
        {
            Log.Warning("dialog animation unset!");
            return;
        }

        dialogAnim.Init();
        dialogAnim.onAnimCompleted = OnAnimCompleted;
        dialogAnim.setupAnimType(dialogAnimType);
    }

    public bool init(DialogManager manager, DialogInfo request, bool cancelable)
    {
        setCancelable(cancelable);
        dialogInfo = request;
        setupDialogManager(manager);
        return true;
    }

    /// <summary>A showing begins: the place to read <see cref="dialogInfo"/>.</summary>
    public virtual void onAttachedToWindow()
    {
    }

    /// <summary>At every resume, the place to fill texts. On a fresh showing the panel is not active yet.</summary>
    public virtual void OnLayout()
    {
    }

    /// <summary>The dialog has left the stack; its exit clip is still to play.</summary>
    public virtual void onDetachedFromWindow()
    {
    }

    /// <summary>The exit clip has ended.</summary>
    public virtual void onDestory()
    {
    }

    public virtual void onResume()
    {
        if (mResumed)
        {
            return;
        }

        mResumed = true;
        dialogPanel.group.Interactable = false;
        if (mPaused)
        {
            reorderToTopView();
        }

        Node.SetActive(true);
        OnLayout();
        var clip = mPaused ? DialogAnimType.StatusType.Pause : DialogAnimType.StatusType.Enter;
        dialogAnim?.playeDialogStatusMulAnim(clip, reverse: mPaused);
        mPaused = false;
        sendShowMessage();
        Log.Info($"{dialogType} dialog will OnResume!");
    }

    public virtual void onPause()
    {
        if (mPaused)
        {
            return;
        }

        mPaused = true;
        mResumed = dialogPanel.group.Interactable = false;
        if (!mClosed)
        {
            reorderToTopView();
            dialogAnim?.playeDialogStatusMulAnim(DialogAnimType.StatusType.Pause, reverse: false);
        }

        Log.Info($"{dialogType} dialog will OnPause!");
    }

    /// <summary>Closes the dialog without a result.</summary>
    public virtual void cancel() => dismiss(anim: true);

    public virtual void dismiss(bool anim)
    {
        if (mClosed)
        {
            return;
        }

        mClosed = mClosing = true;
        onPause();
        if (anim)
        {
            dialogAnim?.playDialogStatusSingleAnim(DialogAnimType.StatusType.Exit);
        }

        dismissDialog();
        // A listener may have asked for this dialog again by now.
        if (!anim && mClosing)
        {
            destory();
        }
    }

    public void destory()
    {
        onDestory();
        Log.Info($"{dialogType} dialog will destory!");
        dialogAnim?.StopTracking();
        rectBox.Position = orgPanelPos;
        dialogPanel.Node.SetActive(false);
        Reset();
    }

    public void Reset() => mPaused = mResumed = mClosed = mClosing = false;

    // A panel takes clicks once it has come to rest, so that the second click of a double click meant for the dialog
    // before, or a click on something that it slides in over, is not taken as an answer.
    protected override void OnUpdate() => dialogPanel.group.Interactable = mResumed && dialogAnim?.anim?.IsPlaying() != true;

    private void OnAnimCompleted(DialogAnimType.StatusType status)
    {
        if (status != DialogAnimType.StatusType.Exit)
        {
            return;
        }

        destory();
        Log.Info($"{dialogType} Dialog exit scene anim completed ");
    }

    private void dismissDialog()
    {
        mDialogManager?.detachDialog(dialogType);
        sendDismissMessage();
    }

    private void reorderToTopView() => dialogPanel.Node.SiblingIndex = int.MaxValue;
}
