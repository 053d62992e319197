namespace ZorvikGame.Bubble;

/// <summary>A row of a prize table. Only the select weight counts in the draw.</summary>
public sealed record WrapItemProbability(WrapItem.Name name, uint showProbability, uint selectProbability);

/// <summary>A slot of the prize wheel.</summary>
public sealed class WrapItem : Component
{
    /// <summary>The angles at which the disc rests on this slot, before <see cref="LuckyRoll.StopShift"/> is added.</summary>
    public float MinAngle, MaxAngle;

    /// <summary>A slot without a label pays nothing.</summary>
    public LuckyItem? luckyItem;
    public InventoryItemType.Name itemType;
    public int mulSize;

    /// <summary>A prize: the name of an inventory item and, after the underscore, the amount.</summary>
    public enum Name
    {
        Nothing,
        Heart_2,
        Heart_3,
        Heart_4,
        Heart_5,
        Coin_5,
        Coin_8,
        Coin_10,
        Coin_15,
        Coin_25,
        Coin_50,
        Coin_500,
        Coin_1000,
        Coin_2000,
        BombBubble_1,
        BombBubble_2,
        BombBubble_3,
        RainbowBuble_1,
        RainbowBuble_2,
        RainbowBuble_3,
        FireBubble_1,
        FireBubble_2,
        FireBubble_3,
        Award10_1,
        Award10_2,
        Award10_3,
        LavaBubble_1,
        LavaBubble_2,
        LavaBubble_3,
        MagicBottle_1,
        MagicBottle_2,
        MagicBottle_3,
        AimingLine_1,
    }

    public WrapItemProbability? wp { get; private set; }

    public static Name NameToType(string name) => EnumNames.Parse<Name>(name);

    public static string TypeToName(Name type) => type.ToString();

    public static InventoryItemType.Name NameToInventoryType(string name) => InventoryItemType.NameToType(name);

    public void setupProbability(WrapItemProbability row) => wp = row;
}
