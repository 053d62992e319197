using Microsoft.Xna.Framework;

namespace Driftpop.Desktop;

/// <summary>
/// Draws any runtime to a PNG file with the window's own renderer, and shows no window. It needs OpenGL but no display.
/// Make one in a process, and use it on the thread that made it.
/// </summary>
public sealed class Snapshot : IDisposable
{
    private readonly Game _context = new();
    private readonly DrawList _list = new();
    private readonly Renderer _renderer;
    private Runtime? _lastRuntime;

    public Snapshot()
    {
        var graphics = new GraphicsDeviceManager(_context);
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        _renderer = new Renderer(graphics) { IsExact = true };
    }

    /// <param name="density">1 gives 540x960 pixels, 2 gives 1080x1920.</param>
    public void Save(Runtime runtime, string file, float density = 1)
    {
        // Each runtime has artwork of its own, so the last one's tiles would only pile up.
        if (runtime != _lastRuntime)
        {
            _renderer.DropTiles();
        }

        _lastRuntime = runtime;

        runtime.Draw(_list);
        _renderer.Save(_list.Quads, (int)(Screen.Width * density), (int)(Screen.Height * density), file);

        // Disposed textures are only freed at the end of a frame.
        _context.GraphicsDevice.Present();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _context.Dispose();
    }
}
