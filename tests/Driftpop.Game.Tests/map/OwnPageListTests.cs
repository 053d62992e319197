/*
 * Exercises a page view whose pages are added, inserted and removed by the caller. One sequence of
 * calls runs for both scroll directions, and after each stage the order, positions and current
 * index are compared. Positions are read after a step of the headless runtime, which each test
 * creates and disposes.
 */
namespace Driftpop.Game.Tests;

/// <summary>A page view that holds its pages itself.</summary>
public sealed class OwnPageListTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(UIScrollPageView.Direction.HORIZONTAL, 200, 0)]
    [InlineData(UIScrollPageView.Direction.VERTICAL, 0, -100)]
    public void PagesLieInTheirOrderRoundTheCurrentOneWhichAlwaysExists(UIScrollPageView.Direction direction, float x, float y)
    {
        var node = Node.Create("view");
        var viewport = node.AddBox("Viewport", width: 200, height: 100);
        var view = node.Add(new UIScrollPageView
        {
            direction = direction,
            Viewport = viewport,
            Content = viewport.Node.AddBox("Content"),
        });
        Box a = node.AddBox("a"), b = node.AddBox("b"), c = node.AddBox("c"), d = node.AddBox("d");
        var pitch = new Vector2(x, y);
        view.Init(0);

        // The list grows as [a], then [a, c] because 7 is past the end and means append, then [a,
        // b, c]. The second a and the insertion at -1 change nothing.
        view.addPage(a);
        view.insertPage(c, 7);
        view.insertPage(b, 1);
        view.addPage(a);
        view.insertPage(d, -1);
        view.setCurPageIndex(2);
        // There is no index 3, so the view stays on index 2.
        view.setCurPageIndex(3);
        _runtime.Step();
        Assert.Equal([a, b, c], view.getPages());
        // The current page lies at zero and earlier ones a whole pitch before it. Horizontally
        // that puts a at -400, b at -200 and c at 0.
        Assert.Equal([-2 * pitch, -pitch, Vector2.Zero], view.getPages().Select(page => page.Position));
        Assert.Equal((viewport.Size, view.Content!.Node), (a.Size, a.Node.Parent));

        // Removing the current last page destroys it and makes its neighbour b current, moved to
        // the centre.
        view.removePageAtIndex(2);
        _runtime.Step();
        Assert.Equal((true, 1, Vector2.Zero), (c.IsDestroyed, view.getCurPageIndex(), b.Position));

        view.removeAllPages();
        Assert.Equal((true, -1), (a.IsDestroyed, view.getCurPageIndex()));
        // An empty view has index -1. The first page added must become current without a call to
        // setCurPageIndex; d is still usable because its refused insertion never handed it over.
        view.addPage(d);
        Assert.Same(d, view.getPage(view.getCurPageIndex()));
    }
}
