/*
 * Gives each kind of bubble a fixed number and converts between kinds and their names. The numbers
 * have gaps, so a loop from Start to End also meets values that have no name.
 */
namespace ZorvikGame.Bubble;

/// <summary>The kinds of bubble. The level pack stores these codes, so they never change.</summary>
public static class BubbleType
{
    /// <summary>The length of every table indexed by a kind.</summary>
    public const int MAX_BUBBLE_TYPE = 128;

    public enum Type
    {
        None = 0,
        RandomBubble = 1,
        Start = RandomBubble,
        RegularBubble = 2,
        GhostBubble = 4,
        RandomBubble2 = 8,
        IceBubble = 10,
        LightBubble = 11,
        Zombie = 12,
        WoodBubble = 14,
        BrickBubble = 15,
        SmallBombBubble = 16,
        BlackHoleBubble = 17,
        BombBubble = 18,
        Award3Bubble = 20,
        WindMillBubble = 21,
        BubbleGenerator = 22,
        ChameleonBubble = 23,
        RainbowBubble = 40,
        FireBubble = 41,
        LavaBubble = 42,
        Grid1AnimBubble = 50,
        Grid3AnimBubble = 51,
        DragonShieldBubble = 52,
        Grid6AnimBubble = 53,
        GroupBody = 100,
        AssimilateBubble = 101,
        BurnBubble = 102,
        IceCrackBubble = 103,
        DevilBubble = 104,
        End = 105,
    }

    /// <summary>
    /// True for codes 50 to 53, which includes DragonShieldBubble (52) but not GroupBody (100). A
    /// new kind numbered inside this range would count as a group too.
    /// </summary>
    public static bool IsGroup(Type type) => type is >= Type.Grid1AnimBubble and <= Type.Grid6AnimBubble;

    /// <summary>
    /// A code without a name comes out as its digits, so 3 gives "3".
    /// </summary>
    public static string TypeToName(Type type) => type.ToString();

    public static Type NameToType(string name) => EnumNames.Parse<Type>(name);
}
