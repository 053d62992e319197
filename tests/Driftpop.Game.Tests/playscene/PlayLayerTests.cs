namespace Driftpop.Game.Tests;

/// <summary>What the play screen draws over what, read off the real draw list.</summary>
public sealed class PlayLayerTests : PlayFixture
{
    private readonly DrawList _list = new();

    [Fact]
    public void EffectsPassBehindTheInterfaceAndADimCoversTheWholeScreen()
    {
        Inventory.SetItemLock(InventoryItemType.Name.BombBubble, false);
        var play = Game.EnterBoard(Wall);
        Game.Run(2);
        var sign = play.Scene.Node.Find("Shooter/Turret/SwapSign")!;
        var bar = play.Scene.inventoryBar.Node;

        // A dragonfly hovers at the swap sign, one bubble falls across it and another across the booster bar.
        var dragonfly = play.Gadgets.Node.GetAllInChildren<DragonFlyEntity>()[0];
        dragonfly.Node.XY = sign.XY;
        var overSign = play.Drop(sign.XY);
        var overBar = play.Drop(bar.XY);
        Game.Step();

        int behind = Math.Min(LastIndexOf(sign), LastIndexOf(bar));
        Assert.All([overSign.m_bubbleActor!.Node, overBar.m_bubbleActor!.Node, dragonfly.Node], effect =>
            Assert.InRange(Nearest(effect), 0, behind - 1));

        // The sign lies behind the canvas all the same, or a tutorial's mask would leave it bright.
        Assert.True(LastIndexOf(sign) < Indices(play.Scene.canvasRoot).Min(), "the swap sign covers the canvas");

        var dim = play.Scene.entityFactory.SpawnEntity<AlphaPlane>(EntityType.Type.AlphaPlane);
        dim.Node.SetParent(play.Scene.objectRoot);
        dim.PlayAnim(1);
        Game.Run(0.5f);
        int dimAt = Indices(dim.Node, quad => quad.BottomRight.X - quad.BottomLeft.X >= Screen.Width).Min();
        Assert.True(dimAt > LastIndexOf(sign) && dimAt > LastIndexOf(bar), "the dim leaves part of the interface bright");

        // Beside a wide window, the bars darken with it too.
        Assert.Contains(_list.Backdrops.ToArray(),
            quad => quad.Artwork == dim._plane.Picture && quad.TopRight.X - quad.TopLeft.X >= Screen.Width);
    }

    private int LastIndexOf(Node node) => Indices(node).Max();

    /// <summary>The last quad of a picture that an effect shares with the board, and that lies where the effect is.</summary>
    private int Nearest(Node effect)
    {
        var place = GamePlayScene.Instance.mainCamera.WorldToScreen(effect.XY);
        return Indices(effect, quad => Vector2.Distance((quad.BottomLeft + quad.TopRight) / 2, place) < 80).Max();
    }

    /// <summary>Where the quads of the pictures of a node and of those below it lie in the frame.</summary>
    private List<int> Indices(Node node, Func<Quad, bool>? where = null)
    {
        Game.Draw(_list);
        var pictures = node.Subtree().SelectMany(part => part.GetAll<Visual>()).SelectMany(PicturesOf).ToHashSet();
        var quads = _list.Quads.ToArray();
        List<int> found = [.. Enumerable.Range(0, quads.Length)
            .Where(i => pictures.Contains(quads[i].Artwork) && (where?.Invoke(quads[i]) ?? true))];
        Assert.NotEmpty(found);
        return found;
    }

    private static IEnumerable<Artwork> PicturesOf(Visual visual) => visual switch
    {
        Sprite { Picture: { } picture } => [picture],
        Image { Picture: { } picture } => [picture],
        _ => [],
    };
}
