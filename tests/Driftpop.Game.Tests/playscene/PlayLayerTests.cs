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

    [Fact]
    public void DragonfliesPassBehindTheNextBubblesHolderAndTheShotsCounter()
    {
        var play = Game.EnterBoard(Wall);
        Game.Run(2);
        var turret = play.Scene.Node.Find("Shooter/Turret")!;
        var dragonfly = play.Gadgets.Node.GetAllInChildren<DragonFlyEntity>()[0];
        foreach (string part in (string[])["Stand/Cup", "Stand/Foot", "Plate"])
        {
            var below = turret.Find(part)!;
            dragonfly.Node.XY = below.XY;
            Game.Step();
            var place = play.Scene.mainCamera.WorldToScreen(below.XY);
            int first = part == "Plate" ? Indices(below, drawnBy: Glyphs(place)).Min() : Indices(below).Min();
            Assert.True(Nearest(dragonfly.Node) < first, $"a dragonfly covers {part}");
        }
    }

    [Fact]
    public void TheComboBannerRestsFlushWithTheRightEdgeAndItsWidestCountStaysInsideTheScreen()
    {
        var play = Game.EnterBoard(Wall);
        var banner = play.Scene.Node.Find("Combo")!;
        play.Scene.Publish(new OnComboChangeEvent(88));
        Game.Run(0.9f);
        Assert.Equal(play.Scene.mainCamera.View.Right, banner.Get<Sprite>()!.WorldBounds.Right, 0.001);

        // The count swells as it changes.
        play.Scene.Publish(new OnComboChangeEvent(99));
        for (int frame = 0; frame < 20; frame++)
        {
            Game.Step();
            Game.Draw(_list);
            var picture = banner.Get<Sprite>()!.Picture;
            var drawn = _list.Quads.ToArray().Where(quad => quad.Artwork == picture || quad.Artwork is Glyph
                && Vector2.Distance(quad.TopLeft, play.Scene.mainCamera.WorldToScreen(banner.XY)) < 120);
            Assert.All(drawn, quad => Assert.InRange(Math.Max(quad.TopRight.X, quad.BottomRight.X), 0, Screen.Width));
        }
    }

    [Fact]
    public void TheBucketsLabelsLieBehindTheWinsDim()
    {
        // What the winning shot cuts off, and the spare shots, fall into the buckets while the board and then the dialog
        // are dimmed. The board's dim is the one that a lightning or an award sets off as the first label shows.
        var play = Game.EnterBoard($"shots: 8\nstars: 10 20 30\n{OneShotWin}\n C C C C . . . . . .");
        play.Load('A').Fire();
        var camera = play.Scene.mainCamera;
        var values = play.Scene.bubbleCollector.collectors.Select(bucket => bucket.IndicatorScore.Node).ToList();
        int overBoard = 0, overDialog = 0, shown = 0;
        bool boardDimmed = false;
        Game.RunUntil(() =>
        {
            var running = play.Scene.Node.GetAllInChildren<BucketScoreEntity>().Where(label => label.Node.IsActiveInTree)
                .Select(label => label.textMesh.Node).ToList();
            if (running.Count > 0 && !boardDimmed)
            {
                play.Scene.Dim();
                boardDimmed = true;
            }

            Game.Draw(_list);
            var quads = _list.Quads.ToArray();
            int dim = Array.FindIndex(quads, quad => quad.BottomLeft.X <= 0 && quad.TopRight.X >= Screen.Width
                && quad.BottomLeft.Y <= 0 && quad.TopRight.Y >= Screen.Height && quad.TopTint.A is > 0.2f and < 1);
            var labels = running.Concat(values).Select(text => Glyphs(camera.WorldToScreen(text.XY))).ToList();
            int label = Enumerable.Range(0, quads.Length).LastOrDefault(i => labels.Exists(near => near(quads[i])), -1);
            if (dim >= 0 && label >= 0)
            {
                bool dialog = IsShown("Win");
                (overDialog, overBoard) = dialog ? (overDialog + 1, overBoard) : (overDialog, overBoard + 1);
                Assert.True(label < dim, $"a bucket's label lies over the {(dialog ? "dialog's" : "board's")} dim");
            }

            return IsShown("Win") && ++shown > 120;
        }, limit: 30);
        Assert.NotEqual(0, overBoard);
        Assert.NotEqual(0, overDialog);
    }

    private int LastIndexOf(Node node) => Indices(node).Max();

    /// <summary>The last quad of a picture that an effect shares with the board, and that lies where the effect is.</summary>
    private int Nearest(Node effect)
    {
        var place = GamePlayScene.Instance.mainCamera.WorldToScreen(effect.XY);
        return Indices(effect, quad => Vector2.Distance((quad.BottomLeft + quad.TopRight) / 2, place) < 80).Max();
    }

    /// <summary>The letters drawn about a point, which text shares with every other text.</summary>
    private static Func<Quad, bool> Glyphs(Vector2 place) =>
        quad => quad.Artwork is Glyph && Vector2.Distance((quad.BottomLeft + quad.TopRight) / 2, place) < 30;

    /// <summary>Where the quads of the pictures of a node and of those below it lie in the frame.</summary>
    private List<int> Indices(Node node, Func<Quad, bool>? where = null, Func<Quad, bool>? drawnBy = null)
    {
        Game.Draw(_list);
        var pictures = node.Subtree().SelectMany(part => part.GetAll<Visual>()).SelectMany(PicturesOf).ToHashSet();
        drawnBy ??= quad => pictures.Contains(quad.Artwork);
        var quads = _list.Quads.ToArray();
        List<int> found = [.. Enumerable.Range(0, quads.Length)
            .Where(i => drawnBy(quads[i]) && (where?.Invoke(quads[i]) ?? true))];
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
