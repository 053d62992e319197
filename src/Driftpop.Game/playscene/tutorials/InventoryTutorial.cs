namespace ZorvikGame.Bubble.Play;

/// <summary>Masks everything but a newly unlocked booster, until the player taps it.</summary>
public sealed class InventoryTutorial : BaseTutorial
{
    /// <summary>From the booster to the origin of the mask.</summary>
    public static readonly Vector2 HoleOffset = new(30, -5);

    private const float NoteMargin = 8;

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
        KeepInside(_holeObject.Find("hole/Note"), root);
    }

    /// <summary>Slides the note sideways onto the screen, as over the first slot when several boosters are open.</summary>
    private static void KeepInside(Node? note, Node screen)
    {
        if (note?.Get<Box>() is not { } box || screen.Get<Box>() is not { } area)
        {
            return;
        }

        var (bounds, inside) = (box.WorldBounds, area.WorldBounds);
        float margin = NoteMargin * inside.Width / area.Width;
        float shift = Math.Max(inside.Left + margin - bounds.Left, 0) - Math.Max(bounds.Right - inside.Right + margin, 0);
        note.XY += new Vector2(shift, 0);
    }
}
