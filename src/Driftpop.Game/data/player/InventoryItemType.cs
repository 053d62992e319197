namespace ZorvikGame.Bubble;

/// <summary>What a player can own. The member names are used in saved keys and in the tables, so they never change.</summary>
public static class InventoryItemType
{
    public enum Name
    {
        None,
        Coin,
        Heart,
        LavaBubble,
        RainbowBuble,
        FireBubble,
        BombBubble,
        MagicBottle,
        Award10,
        AimingLine,
        DoubleCoins,
    }

    public static Name NameToType(string name) => EnumNames.Parse<Name>(name);

    public static string TypeToName(Name type) => type.ToString();
}
