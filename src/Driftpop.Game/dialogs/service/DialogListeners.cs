/*
 * Defines the handle through which a dialog is cancelled or dismissed, and the one-method
 * callbacks that report on it. Every callback receives that handle, so one listener can serve
 * several dialogs and still act on the right one.
 */
namespace ZorvikGame.Bubble.Dialog;

public interface DialogInterface
{
    void cancel();

    void dismiss(bool anim);
}

public interface OnCancelListener
{
    void onCancel(DialogInterface dialog);
}

public interface OnDismissListener
{
    void onDismiss(DialogInterface dialog);
}

public interface OnShowListener
{
    void onShow(DialogInterface dialog);
}

public interface OnClickListener
{
    void onClick(DialogInterface dialog, int which);
}

public interface OnMultiChoiceClickListener
{
    void onClick(DialogInterface dialog, int which, bool isChecked);
}

public interface OnKeyListener
{
    bool onKey(DialogInterface dialog, int keyCode);
}
