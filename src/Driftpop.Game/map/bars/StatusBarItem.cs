namespace ZorvikGame.Bubble.Widget;

/// <summary>A small button on the left or the right bar.</summary>
public class StatusBarItem : Component
{
    public virtual StatusBar.ItemType itemType => StatusBar.ItemType.NONE;

    protected StatusBar mStatusbar { get; private set; } = null!;

    public virtual void Init(StatusBar sb) => mStatusbar = sb;

    public virtual void showBar() => Node.SetActive(true);

    public virtual void hideBar() => Node.SetActive(false);

    /// <summary>Asks for a dialog, and leaves only the top bar in view.</summary>
    protected void OpenDialog(DialogInfo request)
    {
        mStatusbar.sendStatusbarMessage(new OnShowDialogUIEvent(request));
        mStatusbar.sendStatusbarMessage(new OnStatusBarHidEvent(StatusBar.Direction.ALL_BUT_TOP));
    }
}
