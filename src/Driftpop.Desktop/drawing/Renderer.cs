using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Driftpop.Desktop;

/// <summary>Draws a frame's quads into the device's current target.</summary>
internal sealed class Renderer(IGraphicsDeviceService graphics) : IDisposable
{
    // While the window is being dragged to a new size, the old tiles are stretched.
    private const int FramesToSettle = 15;
    private const float LowestDensity = 0.25f;
    private static readonly Color Backdrop = new(0x1E, 0x12, 0x46);

    private readonly SoftBackdrops _backdrops = new(graphics);
    private readonly Quad[] _bars = new Quad[Bars.Most];
    private QuadBatch? _batch;
    private float _density;
    private int _framesAtDensity;

    /// <summary>What to rasterise in the background, once something has been shown.</summary>
    public IEnumerable<Artwork> WarmUp { get; init; } = [];

    /// <summary>Makes a frame wait for the best tiles, where a game would show it at once and sharpen it later.</summary>
    public bool IsExact { get; init; }

    /// <summary>Null before the first frame.</summary>
    public TileCache? Tiles { get; private set; }

    /// <summary>Does the slow part of drawing these quads, on any thread and before the graphics device exists.</summary>
    public void Rasterise(ReadOnlySpan<Quad> quads, Letterbox box) => TilesFor(box).Rasterise(quads, IsExact);

    /// <summary>Gets the graphics device ready to draw, which can be done while the first picture is being made.</summary>
    public void PrepareDevice(Letterbox box) => (_batch ??= new QuadBatch(graphics.GraphicsDevice)).WarmUp(box);

    public void Draw(ReadOnlySpan<Quad> quads, Letterbox box) => Draw(quads, box, [], box.Width, box.Height);

    /// <summary>Draws the quads in the box, and the backdrops among them in the rest of a window of that size.</summary>
    public void Draw(ReadOnlySpan<Quad> quads, Letterbox box, ReadOnlySpan<Quad> backdrops, int windowWidth, int windowHeight)
    {
        var tiles = TilesFor(box);
        tiles.Prepare(quads, IsExact);

        graphics.GraphicsDevice.Clear(Backdrop);
        _batch ??= new QuadBatch(graphics.GraphicsDevice);
        DrawBars(backdrops, box, windowWidth, windowHeight);
        _batch.Begin(box);
        foreach (ref readonly var quad in quads)
        {
            _batch.Add(quad, tiles.TileFor(quad));
        }

        _batch.Flush();
    }

    /// <summary>Draws into a PNG file instead of the window.</summary>
    public void Save(ReadOnlySpan<Quad> quads, int width, int height, string file)
    {
        var device = graphics.GraphicsDevice;
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        Draw(quads, new Letterbox(0, 0, width, height));
        device.SetRenderTarget(null);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = SafeFile.CreateAfresh(file);
        target.SaveAsPng(stream, width, height);
    }

    private void DrawBars(ReadOnlySpan<Quad> backdrops, Letterbox box, int windowWidth, int windowHeight)
    {
        if (box.Width >= windowWidth && box.Height >= windowHeight)
        {
            return;
        }

        _batch!.Begin(Bars.Whole(windowWidth, windowHeight));
        foreach (ref readonly var backdrop in backdrops)
        {
            if (_backdrops.TileFor(backdrop.Artwork) is not { } tile)
            {
                continue;
            }

            int count = Bars.Widen(backdrop, box, windowWidth, windowHeight, _bars);
            for (int i = 0; i < count; i++)
            {
                _batch.Add(_bars[i], tile);
            }
        }

        _batch.Flush();
    }

    public void DropTiles()
    {
        Tiles?.Dispose();
        Tiles = null;
    }

    public void Dispose()
    {
        DropTiles();
        _backdrops.Dispose();
        _batch?.Dispose();
    }

    private TileCache TilesFor(Letterbox box)
    {
        float density = Math.Max(box.Density, LowestDensity);
        _framesAtDensity = density == _density ? _framesAtDensity + 1 : 0;
        _density = density;
        if (Tiles?.Density != density && (IsExact || _framesAtDensity >= FramesToSettle))
        {
            DropTiles();
        }

        return Tiles ??= new TileCache(graphics, density, WarmUp);
    }
}
