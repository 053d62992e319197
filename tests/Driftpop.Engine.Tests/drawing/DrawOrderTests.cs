/*
 * Checks the quads and backdrops that a frame puts into a DrawList. Each test builds a small world
 * of cameras and sprites in a HeadlessRuntime, draws it once and compares the list with the
 * expected order, tint and place. Sprites carry their name as artwork, so a quad can be traced
 * back to its node. A 100 pixel picture is one unit wide and covers 96 screen pixels, with the
 * default camera's middle at (270, 480).
 */
namespace Driftpop.Engine.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void VisualsGoByOrderThenDepthAndAGroupKeepsItsTreeOrder()
    {
        using var runtime = new HeadlessRuntime();
        var world = Node.Create("world");
        world.Add<Camera>();
        // Order outranks depth: z 9 would put this sprite at the very back, but Order 1 puts it
        // last.
        AddSprite(world, "ordered", z: 9).Order = 1;
        AddSprite(world, "near", z: -1);
        var group = world.AddChild("group");
        group.Add<DrawGroup>().Alpha = 0.5f;
        // The group takes its place by its own z of 0, between "far" at 1 and "near" at -1. By
        // depth its children would swap, as larger z goes first, so this pair shows that tree
        // order holds inside.
        AddSprite(group, "first in group", z: -5);
        AddSprite(group, "second in group", z: 5);
        AddSprite(world, "far", z: 1);
        // The view reaches 270 / 96, about 2.8 units, to each side. This sprite's left edge is at
        // 3.5, so it gives no quad.
        AddSprite(world, "out of view", z: 0).Node.XY = new Vector2(4, 0);

        var list = new DrawList();
        runtime.Draw(list);

        var quads = list.Quads.ToArray();
        Assert.Equal(["far", "first in group", "second in group", "near", "ordered"], quads.Select(quad => $"{quad.Artwork}"));
        Assert.Equal([1, 0.5f, 0.5f, 1, 1], quads.Select(quad => quad.TopTint.A));
        Assert.Equal(new Vector2(270 + 48, 480 + 48), quads[0].TopRight);
    }

    [Fact]
    public void EachCameraBackdropIsListedWithItsQuadFromBackToFrontAndOneOnlyBesideTheScreenHasNoQuad()
    {
        using var runtime = new HeadlessRuntime();
        var near = Node.Create("near");
        // The distance keeps each camera's sprites out of the other's view. Depth 1 then lists
        // this camera after the one with the default depth.
        near.XY = new Vector2(100, 0);
        near.Add<Camera>().Depth = 1;
        AddSprite(near, "near sky", z: 5).IsBackdrop = true;
        var far = Node.Create("far");
        far.Add<Camera>();
        AddSprite(far, "far sky", z: 5).IsBackdrop = true;
        var hidden = AddSprite(far, "hidden sky", z: 5);
        hidden.IsBackdrop = true;
        hidden.Node.SetActive(false);
        AddSprite(far, "bubble", z: 0);
        AddSprite(far, "bars' dim", z: 2).IsOnlyBesideTheScreen = true;

        var list = new DrawList();
        runtime.Draw(list);

        Assert.Equal(["far sky", "bars' dim", "near sky"], list.Backdrops.ToArray().Select(quad => $"{quad.Artwork}"));
        Assert.Equal(["far sky", "bubble", "near sky"], list.Quads.ToArray().Select(quad => $"{quad.Artwork}"));
        // A backdrop that is also drawn must be the same quad in both lists, not merely one with
        // the same artwork.
        Assert.Equal(list.Quads[0], list.Backdrops[0]);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0.9f, 0, false)]
    [InlineData(1, 30, false)]
    public void WhatAnOpaqueUprightQuadCoversIsLeftOutAndTheRestShowsAsBefore(float alpha, float angle, bool hides)
    {
        using var runtime = new HeadlessRuntime();
        var world = Node.Create("world");
        world.Add<Camera>();
        AddSprite(world, "far", z: 3).Tint = new Rgba(1, 1, 1, 0.5f);
        AddSprite(world, "turned", z: 2).Node.LocalAngle = 30;
        // Spans -0.1 to 0.1, wholly inside the cover's -0.15 to 0.25, so it vanishes when the
        // cover hides. "far" spans -0.5 to 0.5 and is cut into four pieces around the cover, while
        // "turned" stays whole because it isn't upright.
        AddSprite(world, "covered", z: 1, size: 20);
        var cover = world.AddChild("cover", z: 0).Add(new Cover { Tint = new Rgba(1, 1, 1, alpha) });
        cover.Node.XY = new Vector2(0.05f, 0.05f);
        cover.Node.LocalAngle = angle;
        var list = new DrawList();

        runtime.Draw(list);

        var quads = list.Quads.ToArray();
        Assert.Equal(hides ? ["far", "far", "far", "far", "turned", "cover"] : ["far", "turned", "covered", "cover"],
            quads.Select(quad => $"{quad.Artwork}"));
        if (!hides)
        {
            return;
        }

        // The pieces fill the far quad but for the cover, and each shows its own part of the picture.
        var covered = BoundsOf(quads[^1]);
        var whole = Rect.Around(new Vector2(270, 480), new Vector2(96));
        // In pixels, 96 × 96 less 38.4 × 38.4 leaves about 7741. Together with the check below
        // that no piece lies under the cover, a wrong sum reveals gaps or overlaps.
        Assert.Equal(whole.Width * whole.Height - covered.Width * covered.Height,
            quads[..4].Sum(quad => BoundsOf(quad).Width * BoundsOf(quad).Height), 1);
        Assert.All(quads[..4], piece =>
        {
            var bounds = BoundsOf(piece);
            Assert.Equal((bounds.Left - whole.Left) / whole.Width, piece.Source.X, 4);
            Assert.Equal((bounds.Bottom - whole.Bottom) / whole.Height, piece.Source.Y, 4);
            Assert.Equal(bounds.Width / whole.Width, piece.Source.Width, 4);
            Assert.Equal(0.5f, piece.TopTint.A);
            // Touching the cover along an edge is allowed; an overlap with both width and height
            // is not.
            Assert.True(bounds.Intersection(covered) is not { Width: > 0, Height: > 0 }, $"{bounds} under {covered}");
        });
    }

    /// <summary>
    /// Two opposite corners give the bounds only of an upright quad, so don't use this for
    /// "turned".
    /// </summary>
    private static Rect BoundsOf(in Quad quad) => new(quad.BottomLeft.X, quad.BottomLeft.Y,
        quad.TopRight.X - quad.BottomLeft.X, quad.TopRight.Y - quad.BottomLeft.Y);

    private static Sprite AddSprite(Node parent, string name, float z, float size = 100) =>
        parent.AddChild(name, z: z).Add(new Sprite { Picture = new Picture(name, name, new Vector2(size)) });

    private sealed class Cover : Visual
    {
        private readonly Picture _picture = new("cover", "cover", new Vector2(40));

        public override void Draw(DrawList list)
        {
            // The quad must be added before the call below, which refers to it. That call is made
            // for see-through and turned covers too, so the list itself has to decide whether
            // anything is really hidden.
            list.Add(_picture, Rect.Around(Vector2.Zero, new Vector2(0.4f)), Node.World, Tint);
            list.HidesWhatIsBehind();
        }
    }

}
