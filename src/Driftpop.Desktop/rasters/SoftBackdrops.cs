using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>
/// Small, blurred and dimmed rasters of backdrops for the bars beside the screen. Blurred, a small raster enlarges
/// smoothly to any window, so a backdrop costs the same little memory at every density. The game has few backdrops,
/// so they stay, and coming back to a scene never shows bare bars while its raster is made again.
/// </summary>
internal sealed class SoftBackdrops(IGraphicsDeviceService graphics) : IDisposable
{
    /// <summary>Pixels along the raster's longer side.</summary>
    public const int LongerSide = 192;

    private const float Blur = 6;
    private const float Light = 0.82f;
    private const float Saturation = 0.85f;

    private readonly Dictionary<Artwork, Entry> _entries = [];

    /// <summary>Null until the raster, which is made in the background, is ready.</summary>
    public Tile? TileFor(Artwork artwork)
    {
        if (!_entries.TryGetValue(artwork, out var entry))
        {
            _entries[artwork] = entry = StartSoftening(artwork);
        }

        if (entry.Tile is null && entry.Making.IsCompletedSuccessfully)
        {
            entry.Tile = Upload(artwork, entry.Making.Result);
        }

        return entry.Tile;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Dispose();
        }

        _entries.Clear();
    }

    public static Raster Soften(Artwork artwork)
    {
        float scale = LongerSide / Math.Max(artwork.Size.X, artwork.Size.Y);
        var raster = Rasteriser.Rasterise(artwork, scale, grey: false);
        raster.Soften(Blur, Light, Saturation);
        return raster;
    }

    // Apart, since a lambda's captures are allocated where the method that holds them starts, in every frame.
    private static Entry StartSoftening(Artwork artwork) => new(Task.Run(() => Soften(artwork)));

    private Tile Upload(Artwork artwork, Raster raster)
    {
        using (raster)
        {
            var texture = new Texture2D(graphics.GraphicsDevice, raster.Width, raster.Height);
            raster.Upload(texture, 0, 0);
            var size = new Vector2(raster.Width, raster.Height);
            return new Tile(new TileSet(artwork, 1), 0)
            {
                Texture = texture,
                Origin = new Vector2(Raster.Border, raster.Height - Raster.Border) / size,
                Extent = new Vector2(raster.Width - 2 * Raster.Border, 2 * Raster.Border - raster.Height) / size,
            };
        }
    }

    private sealed class Entry(Task<Raster> making) : IDisposable
    {
        public Task<Raster> Making { get; } = making;
        public Tile? Tile { get; set; }

        public void Dispose()
        {
            if (Tile is not null)
            {
                Tile.Texture.Dispose();
            }
            else
            {
                Making.ContinueWith(
                    static made => made.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
                    TaskScheduler.Default);
            }
        }
    }
}
