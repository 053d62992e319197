namespace ZorvikGame.Bubble.Dialog;

/// <summary>The holder of one dialog: what the clips move, and what is shown and hidden.</summary>
public sealed class DialogPanel : Component
{
    public Template source = null!;
    public UIDialogAnim? dialogAnim;
    public FadeGroup group = null!;

    /// <summary>An inactive copy beside this panel.</summary>
    public DialogPanel clone()
    {
        var copy = source.Instantiate(Node.Parent);
        copy.SetActive(false);
        copy.Position = Node.Position;
        copy.LocalScale = Node.LocalScale;
        return copy.Require<DialogPanel>();
    }
}
