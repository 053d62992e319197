using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Xna = Microsoft.Xna.Framework;

namespace Driftpop.Desktop;

/// <summary>Draws a frame's quads into the device's current target, or into the picture that the window keeps.</summary>
internal sealed class Renderer(IGraphicsDeviceService graphics) : IDisposable
{
    // While the window is being dragged to a new size, the old tiles are stretched.
    private const int FramesToSettle = 15;
    private const float LowestDensity = 0.25f;

    // Past this share of the screen, drawing parts costs as much as drawing the whole.
    private const float LargestPart = 0.6f;
    private static readonly Color Backdrop = new(0x1E, 0x12, 0x46);

    private readonly SoftBackdrops _backdrops = new(graphics);
    private readonly PresentRule _presents = new();
    private readonly Quad[] _bars = new Quad[Bars.Most];
    private Tile[] _tiles = new Tile[1024];
    private int _prepared;
    private readonly List<Quad> _lastBackdrops = [];
    private readonly List<Xna.Rectangle> _drawnParts = [];
    private int _softened;
    private QuadBatch? _batch;
    private KeptPicture? _picture;
    private float _density;
    private int _framesAtDensity;

    /// <summary>What to rasterise in the background, once something has been shown.</summary>
    public IEnumerable<Artwork> WarmUp { get; init; } = [];

    /// <summary>Makes a frame wait for the best tiles, where a game would show it at once and sharpen it later.</summary>
    public bool IsExact { get; init; }

    /// <summary>Null before the first frame.</summary>
    public TileCache? Tiles { get; private set; }

    /// <summary>Whether the window is to show a picture soon, even one that stands still, to free what was dropped.</summary>
    public bool IsPresentOwed => _presents.IsPresentOwed;

    /// <summary>Does the slow part of drawing these quads, on any thread and before the graphics device exists.</summary>
    public void Rasterise(ReadOnlySpan<Quad> quads, Letterbox box) => TilesFor(box).Rasterise(quads, IsExact);

    /// <summary>Gets the graphics device ready to draw, which can be done while the first picture is being made.</summary>
    public void PrepareDevice(Letterbox box) => (_batch ??= new QuadBatch(graphics.GraphicsDevice)).WarmUp(box);

    public void Draw(ReadOnlySpan<Quad> quads, Letterbox box)
    {
        Prepare(quads, box, [], box.Width, box.Height);
        Draw(quads, box, [], box.Width, box.Height);
    }

    /// <summary>
    /// Finds each quad its tile, and says whether the bars beside the screen in a window of that size look different
    /// since the last call. This is the part of drawing that comes before the choice whether to draw at all.
    /// </summary>
    public bool Prepare(ReadOnlySpan<Quad> quads, Letterbox box, ReadOnlySpan<Quad> backdrops, int windowWidth, int windowHeight)
    {
        var tiles = TilesFor(box);
        tiles.Prepare(quads, IsExact);
        if (_tiles.Length < quads.Length)
        {
            _tiles = new Tile[quads.Length * 2];
        }

        for (int i = 0; i < quads.Length; i++)
        {
            _tiles[i] = tiles.TileFor(quads[i]);
        }

        _prepared = quads.Length;
        if (box.Width >= windowWidth && box.Height >= windowHeight)
        {
            return false;
        }

        int softened = 0;
        bool changed = backdrops.Length != _lastBackdrops.Count;
        for (int i = 0; i < backdrops.Length; i++)
        {
            softened += _backdrops.TileFor(backdrops[i].Artwork) is null ? 0 : 1;
            changed |= i >= _lastBackdrops.Count || !ShownPicture.Same(backdrops[i], _lastBackdrops[i]);
        }

        _lastBackdrops.Clear();
        _lastBackdrops.AddRange(backdrops);
        (softened, _softened) = (_softened, softened);
        return changed || softened != _softened;
    }

    /// <summary>The tiles that <see cref="Prepare"/> found, one for each quad.</summary>
    public ReadOnlySpan<Tile> PreparedTiles => _tiles.AsSpan(0, _prepared);

    /// <summary>
    /// Draws the quads that were just prepared in the box, and the backdrops among them in the rest of a window of that
    /// size.
    /// </summary>
    public void Draw(ReadOnlySpan<Quad> quads, Letterbox box, ReadOnlySpan<Quad> backdrops, int windowWidth, int windowHeight)
    {
        graphics.GraphicsDevice.Clear(Backdrop);
        _batch ??= new QuadBatch(graphics.GraphicsDevice);
        DrawBars(backdrops, box, windowWidth, windowHeight);
        _batch.Begin(box);
        var tiles = PreparedTiles;
        for (int i = 0; i < quads.Length; i++)
        {
            _batch.Add(quads[i], tiles[i]);
        }

        _batch.Flush();
    }

    /// <summary>
    /// Draws the quads that were just prepared into the picture that the window keeps, only in the parts given, on the
    /// screen, or wholly where none are, and copies the picture to the back buffer; or shows what was drawn at once, where
    /// the window need not be presented.
    /// </summary>
    public Showing Show(
        ReadOnlySpan<Quad> quads, Letterbox box, ReadOnlySpan<Quad> backdrops, int windowWidth, int windowHeight,
        ReadOnlySpan<Rect> parts)
    {
        _picture ??= new KeptPicture(graphics.GraphicsDevice, _presents);
        float area = 0;
        foreach (var part in parts)
        {
            area += part.Width * part.Height;
        }

        _drawnParts.Clear();
        bool whole = !_picture.Begin(windowWidth, windowHeight) || parts.IsEmpty
            || area > LargestPart * Screen.Width * Screen.Height;
        if (whole)
        {
            Draw(quads, box, backdrops, windowWidth, windowHeight);
        }
        else
        {
            foreach (var part in parts)
            {
                DrawPart(quads, box, part);
            }
        }

        return _picture.End(whole, CollectionsMarshal.AsSpan(_drawnParts));
    }

    /// <summary>Draws into a PNG file instead of the window.</summary>
    public void Save(ReadOnlySpan<Quad> quads, int width, int height, string file)
    {
        var device = graphics.GraphicsDevice;
        var target = new RenderTarget2D(device, width, height);
        try
        {
            device.SetRenderTarget(target);
            Draw(quads, new Letterbox(0, 0, width, height));
            device.SetRenderTarget(null);

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using var stream = SafeFile.CreateAfresh(file);
            target.SaveAsPng(stream, width, height);
        }
        finally
        {
            _presents.Drop(target);
        }
    }

    private void DrawPart(ReadOnlySpan<Quad> quads, Letterbox box, Rect part)
    {
        // In whole pixels, so that the fill and the clips meet without a seam.
        var toPixels = box.FromScreen * Matrix3x2.CreateTranslation(box.X, box.Y);
        var pixels = part.Transformed(toPixels);
        int left = Math.Max(box.X, (int)MathF.Floor(pixels.Left)), top = Math.Max(box.Y, (int)MathF.Floor(pixels.Bottom));
        int right = Math.Min(box.X + box.Width, (int)MathF.Ceiling(pixels.Right));
        int bottom = Math.Min(box.Y + box.Height, (int)MathF.Ceiling(pixels.Top));
        if (right <= left || bottom <= top)
        {
            return;
        }

        Matrix3x2.Invert(toPixels, out var toScreen);
        var exact = new Rect(left, top, right - left, bottom - top).Transformed(toScreen);
        var drawn = new Xna.Rectangle(left, top, right - left, bottom - top);
        _drawnParts.Add(drawn);
        _picture!.Fill(drawn, Backdrop);
        _batch ??= new QuadBatch(graphics.GraphicsDevice);
        _batch.Begin(box);
        var tiles = PreparedTiles;
        for (int i = 0; i < quads.Length; i++)
        {
            var quad = quads[i];
            quad.Clip = quad.Clip.Intersection(exact);
            if (quad.Clip is { Width: > 0, Height: > 0 } && ShownPicture.Bounds(quad) is { Width: > 0, Height: > 0 })
            {
                _batch.Add(quad, tiles[i]);
            }
        }

        _batch.Flush();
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
        _picture?.Dispose();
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

        return Tiles ??= new TileCache(graphics, density, WarmUp, _presents);
    }
}
