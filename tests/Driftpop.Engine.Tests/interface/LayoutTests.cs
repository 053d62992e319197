/*
 * Checks where boxes end up on a canvas and how an image is sliced, on the 540 by 960 screen and
 * canvas of InterfaceFixture. Changes are made to the nodes first, then a step or a draw applies
 * them, and positions are compared in pixels or canvas units.
 */
namespace Driftpop.Engine.Tests;

public sealed class LayoutTests : InterfaceFixture
{
    [Fact]
    public void AnchorsHoldWhenALooseSubtreeIsPlacedAndWhenTheCanvasIsRescaled()
    {
        var layer = new Node("Layer").Add<Box>().Stretch().Node;
        var corner = layer.AddBox("Corner", -10, -20, 100, 40).Anchor(1, 1);
        corner.Pivot = Vector2.One;

        Root.AddChild(layer);
        // The box's top right corner is 10 and 20 in from the screen's, and its centre another 50
        // and 20: 540 - 60 and 920. Doubling the reference size below halves these insets to 30
        // and 20.
        AssertNear(new Vector2(480, 920), corner.Node.ScreenCentre());

        Root.Require<Canvas>().ReferenceSize = Screen.Size * 2;
        Game.Step();
        AssertNear(new Vector2(510, 940), corner.Node.ScreenCentre());
        AssertNear(new Vector2(-10, -20), corner.Position);
    }

    [Fact]
    public void ARowFollowsItsChildrenComingGoingGrowingAndChangingPlaces()
    {
        var row = Root.AddBox("Row").Node.Add(new StackLayout { Spacing = 10, FitsContent = true }).Node;
        var icon = row.AddBox("Icon", width: 40, height: 40);
        var label = row.AddBox("Text").Node.Add(new Label { Text = "1" });
        Game.Step();

        label.SetNumber(12345);
        Game.Step();
        float text = label.PreferredSize.X;
        Assert.Equal(50 + text, row.Box.Width, 2);
        // The row is 40 + 10 + text wide around 0, so the icon's centre is at -(50 + text) / 2 +
        // 20.
        AssertNear(new Vector2(-5 - text / 2, 0), icon.Position);

        label.Node.SiblingIndex = 0;
        Game.Step();
        AssertNear(new Vector2(5 + text / 2, 0), icon.Position);

        label.Node.SetActive(false);
        Game.Step();
        AssertNear(Vector2.Zero, icon.Position);
    }

    [Theory]
    [InlineData(1, 9, 300, 1)]
    [InlineData(0.5f, 6, 150, 0.5f)]
    [InlineData(0.02f, 3, 6, 0.1f)]
    public void ASlicedImageKeepsItsBorderAndIsCutByItsFill(float fill, int quads, float width, float source)
    {
        var picture = new Picture("frame", "", new Vector2(60));
        Root.AddBox("Bar", width: 300, height: 100).Node.Add(new Image { Picture = picture, Border = new(10), Fill = fill });
        var list = new DrawList();
        Game.Draw(list);

        Assert.Equal(quads, list.Quads.Length);
        AssertNear(At(-150, -40), list.Quads[0].TopLeft);
        AssertNear(At(width - 150, 50), list.Quads[^1].TopRight);
        // Half of 300 ends in the middle column, at 1/6 + 140/280 × 4/6 = 0.5 of the picture. A
        // width of 6 stays inside the left border: 6/60 = 0.1.
        Assert.Equal(source, list.Quads[^1].Source.Right, 3);
    }
}
