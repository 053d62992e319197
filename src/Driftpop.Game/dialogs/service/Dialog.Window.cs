namespace ZorvikGame.Bubble.Dialog;

/// <remarks>The operations of a general window. No dialog of the game needs them, and the empty ones are meant to be.</remarks>
public partial class Dialog
{
    private bool mCancelable = true;

    public bool isFullScreen() => dialogFeature.HasFlag(DialogFeature.FULL_SCREEN);

    public bool isShowing() => Node.IsSetActive;

    public void hide() => Node.SetActive(false);

    public void setCancelable(bool cancelable) => mCancelable = cancelable;

    public void setCanceledOnTouchOutside(bool cancel) => mCancelable |= cancel;

    /// <summary>Sends no result, so it must not be bound where a sequence waits for one.</summary>
    public void onBackPressed()
    {
        if (mCancelable)
        {
            cancel();
        }
    }

    public virtual void onContentChanged() { }

    public void onCreate() { }

    public void onWindowFocusChanged(bool hasFocus) { }

    public void setContentView(Node view) { }

    public void setTitle(int titleId) { }

    public void setTitle(string title) { }

    public void setCancelMessage<T>(Message<T> message) { }

    public void setOnCancelListener(OnCancelListener listener) { }

    public void setOnDismissListener(OnDismissListener listener) { }

    public void setOnShowListener(OnShowListener listener) { }

    public void setOnKeyListener(OnKeyListener listener) { }
}
