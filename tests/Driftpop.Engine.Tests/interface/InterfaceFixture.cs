namespace Driftpop.Engine.Tests;

/// <summary>A runtime with a canvas on a camera that is off the origin and not at 100 pixels to a unit.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected InterfaceFixture()
    {
        var camera = Node.Create("Camera");
        camera.Tag = Camera.MainTag;
        camera.XY = new Vector2(0, 5);
        camera.Add<Camera>();
        Root = Node.Create("Canvas").Add<Canvas>().Node;
    }

    protected HeadlessRuntime Game { get; } = new();
    protected Node Root { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The screen point that lies this far from the middle.</summary>
    protected static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
