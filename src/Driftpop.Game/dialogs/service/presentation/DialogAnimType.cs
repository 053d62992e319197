namespace ZorvikGame.Bubble.Dialog;

/// <summary>The two halves of the name of a dialog panel's clip: its family and the change that it shows.</summary>
public static class DialogAnimType
{
    public enum AnimName
    {
        None,
        HorizontalMovement,
    }

    public enum StatusType
    {
        UnKnown,
        Enter,
        Exit,
        Pause,
        Resume,
    }

    public static AnimName NameToAnimName(string name) => EnumNames.Parse<AnimName>(name);

    public static StatusType NameToStatusType(string name) => EnumNames.Parse<StatusType>(name);

    public static string TypeToAnimName(AnimName type) => type.ToString();

    public static string TypeToStatusName(StatusType type) => type.ToString();

    public static string ClipName(AnimName family, StatusType status) => TypeToAnimName(family) + TypeToStatusName(status);
}
