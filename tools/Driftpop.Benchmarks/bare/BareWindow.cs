using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Benchmarks;

/// <summary>
/// A MonoGame window with nothing of ours in it, by default of the screen's size. It doesn't wait for the monitor.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly Action<BareWindow> _draw;

    private BareWindow(Action<BareWindow> draw, int width, int height)
    {
        _draw = draw;
        Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    public GraphicsDeviceManager Graphics { get; }

    /// <summary>Calls <paramref name="draw"/> in every frame until it ends the window.</summary>
    public static void Show(Action<BareWindow> draw, int width = Screen.Width, int height = Screen.Height)
    {
        RequireDisplay();
        using var window = new BareWindow(draw, width, height);
        window.Run();
    }

    public static void RequireDisplay()
    {
        if (Display.Open() is { } problem)
        {
            throw new InvalidOperationException($"This benchmark needs a display; xvfb-run gives one. {problem}");
        }
    }

    protected override void Draw(GameTime gameTime) => _draw(this);
}
