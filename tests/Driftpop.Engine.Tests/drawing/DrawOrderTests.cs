namespace Driftpop.Engine.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void VisualsGoByOrderThenDepthAndAGroupKeepsItsTreeOrder()
    {
        using var runtime = new HeadlessRuntime();
        var world = Node.Create("world");
        world.Add<Camera>();
        AddSprite(world, "ordered", z: 9).Order = 1;
        AddSprite(world, "near", z: -1);
        var group = world.AddChild("group");
        group.Add<DrawGroup>().Alpha = 0.5f;
        AddSprite(group, "first in group", z: -5);
        AddSprite(group, "second in group", z: 5);
        AddSprite(world, "far", z: 1);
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
        Assert.Equal(list.Quads[0], list.Backdrops[0]);
    }

    private static Sprite AddSprite(Node parent, string name, float z) =>
        parent.AddChild(name, z: z).Add(new Sprite { Picture = new Picture(name, name, new Vector2(100)) });
}
