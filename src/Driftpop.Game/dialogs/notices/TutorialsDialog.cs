namespace ZorvikGame.Bubble.Dialog;

public sealed class TutorialsDialogInfor(int tutorialsIndex) : DialogInfo(DialogType.Type.Tutorials)
{
    public int tutorialsIndex { get; } = tutorialsIndex;
}

/// <summary>A card that explains the game. Its content is the template's, whatever the request's index.</summary>
public sealed class TutorialsDialog : Dialog
{
    public override DialogType.Type dialogType => DialogType.Type.Tutorials;

    public void OnPlayClicked() => Confirm();
}
