/*
 * Turns clip types into names by the enum's own spelling, so renaming a member changes the clip
 * name that StatusBarAnim plays.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The clips of the bars, by name.</summary>
public static class StatusBarAnimType
{
    public enum Type
    {
        None,
        BotInAnim,
        BotOutAnim,
        SidRootAnim,
        SidRootOut,
        TopbarAnim,
        TopBarOut,
        TopBarRoot,
        TopBarRootOutAnim,
    }

    public static Type NameToType(string name) => EnumNames.Parse<Type>(name);

    public static string TypeToName(Type type) => type.ToString();
}
