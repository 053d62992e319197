namespace ZorvikGame.Bubble.Dialog;

/// <summary>A request for a dialog. Each dialog has a subclass that adds its parameters.</summary>
public class DialogInfo(DialogType.Type type = DialogType.Type.None)
{
    public SceneSettings? settings { get; set; }
    public DialogType.Type dialogType { get; set; } = type;
}
