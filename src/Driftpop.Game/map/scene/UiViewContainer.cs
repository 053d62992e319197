namespace ZorvikGame.Bubble;

/// <summary>Holds the three interface services of a scene.</summary>
public sealed class UiViewContainer(DimLayer dim, StatusBarManager bars, DialogManager dialogs) : Component
{
    public DimLayer dimLayer => dim;
    public StatusBarManager statusBarManager => bars;
    public DialogManager dialogManager => dialogs;
}

/// <summary>The base of interface decorations.</summary>
public abstract class UIViewDecor : Component
{
    public virtual void Init()
    {
    }
}

public sealed class UIViewDecorService : BaseGameService;
