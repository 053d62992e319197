/*
 * Builds one BubbleEntityData for each bubble kind in the table and registers it with the assets,
 * under the path that PathOf derives from the kind. A property that is not set here keeps the
 * default of BubbleEntityData.
 */
using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace ZorvikGame.Templates;

/// <summary>The data record of every bubble kind.</summary>
public static class BubbleDataTemplates
{
    public static void Register(Assets assets)
    {
        // Being shootable and being special ammunition are separate: the regular bubble is only
        // the former, while AssimilateBubble and the four boosters are both.
        BubbleEntityData[] records =
        [
            new(Kind.RegularBubble) { shootable = true },
            new(Kind.GhostBubble) { IsInvincible = true },
            new(Kind.LightBubble),
            new(Kind.WoodBubble) { defaultHealth = 2 },
            new(Kind.BrickBubble),
            new(Kind.SmallBombBubble),
            new(Kind.BlackHoleBubble) { defaultHealth = 3 },
            new(Kind.Award3Bubble),
            new(Kind.WindMillBubble) { IsInvincible = true, canShakeByHit = false },
            new(Kind.BubbleGenerator),
            new(Kind.ChameleonBubble),
            new(Kind.AssimilateBubble) { shootable = true, IsSpecialAmmo = true },
            Booster(Kind.BombBubble, "icons/BombBubble"),
            Booster(Kind.RainbowBubble, "icons/RainbowBuble"),
            Booster(Kind.FireBubble, "icons/FireBubble"),
            Booster(Kind.LavaBubble, "icons/LavaBubble"),
            new(Kind.Grid1AnimBubble),
            new(Kind.Grid3AnimBubble) { bodyPointIndex = 3, HeightBounds = new Vector2(-1, 0) },
            new(Kind.Grid6AnimBubble) { bodyPointIndex = 7, HeightBounds = new Vector2(-1, 1) },
            new(Kind.DragonShieldBubble) { bodyPointIndex = 7, HeightBounds = new Vector2(-1, 1), IsInvincible = true },
        ];

        // The path is derived from the kind alone, so a kind should stand in the table only once.
        foreach (var record in records)
        {
            assets.Register(BubbleEntityData.PathOf(record.bubbleType), record);
        }

        // Boosters differ only in kind and icon. The icon is fetched while the table is being
        // built, before any record is registered. The spelling RainbowBuble matches the member of
        // InventoryItemType.Name.
        BubbleEntityData Booster(Kind kind, string icon) =>
            new(kind) { shootable = true, IsSpecialAmmo = true, inventorySprite = assets.RequirePicture(icon) };
    }
}
