namespace ZorvikGame.Bubble.Play;

/// <summary>Masks everything but a newly unlocked booster, until the player taps it.</summary>
public sealed class InventoryTutorial : BaseTutorial
{
    /// <summary>From the booster to the origin of the mask.</summary>
    public static readonly Vector2 HoleOffset = new(30, -5);

    /// <summary>The mask, with the explanation, for each booster.</summary>
    public Func<InventoryItemType.Name, Template> _holeTemplate = null!;

    private InventoryItemType.Name _itemType;
    private Node? _holeObject;

    public override TutorialType Type => TutorialType.Inventory;

    public override void StopTutorial()
    {
        _holeObject?.DestroyNow();
        GamePlayScene.Instance.inventoryBar.HighlightItem(_itemType, false);
        base.StopTutorial();
    }

    protected override void OnShown()
    {
        _itemType = TutorialManager.PropUnlockedAt(m_levelIndex)?.propsType ?? InventoryItemType.Name.None;
        if (GamePlayScene.Instance.inventoryBar.HighlightItem(_itemType, true) is not { } item)
        {
            Log.Error("invalid tutorial");
            return;
        }

        var root = Runtime.Scenes.FindTagged("HighLightRoot")!;
        _holeObject = _holeTemplate(_itemType).Instantiate(root);
        _holeObject.Box.Position = root.ToLocal(item.Node.XY) + HoleOffset;
    }
}
