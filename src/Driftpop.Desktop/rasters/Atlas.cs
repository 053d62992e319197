using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>
/// The textures. Small rasters share pages and stay; a large one has a texture to itself, which is given up when it
/// is out of sight and others need the memory. The first page holds nearly all of the small ones, because bubbles,
/// sparks and digits are drawn mixed together and each change of texture costs a draw call.
/// </summary>
internal sealed class Atlas(IGraphicsDeviceService graphics, float density, PresentRule presents) : IDisposable
{
    private const int PageWidth = 2048;
    private const int FirstPageHeight = 2048;
    private const int FurtherPageHeight = 512;
    private const int SmallPerScreen = 26;
    private const int ScreensKept = 4;
    private const int FramesKept = 30;

    // The pixels of a screen grow with the square of the density. Above this one, the large rasters that are kept out of
    // sight stay at the same few megabytes, and more of them are rasterised again when they come back.
    private const float HighestDensityKept = 1.5f;

    private readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = [];
    private readonly List<Tile> _large = [];
    private readonly float _screenArea = Screen.Width * Screen.Height * density * density;
    private readonly float _largeAreaKept =
        ScreensKept * Screen.Width * Screen.Height * MathF.Pow(Math.Min(density, HighestDensityKept), 2);
    private long _largeArea;

    public Tile Add(RasterJob job, Raster raster)
    {
        bool large = raster.Width * raster.Height > _screenArea / SmallPerScreen
            || raster.Width > PageWidth || raster.Height > FurtherPageHeight;
        var (texture, x, y) = large ? (NewTexture(raster.Width, raster.Height), 0, 0) : FindRoom(raster);
        raster.Upload(texture, x, y);

        var size = new Vector2(texture.Width, texture.Height);
        var tile = new Tile(job.Set, job.Level)
        {
            Texture = texture,
            Origin = new Vector2(x + Raster.Border, y + raster.Height - Raster.Border) / size,
            Extent = new Vector2(raster.Width - 2 * Raster.Border, 2 * Raster.Border - raster.Height) / size,
            Opaque = raster.OpaqueCore(),
        };
        if (large)
        {
            _large.Add(tile);
            _largeArea += raster.Width * raster.Height;
        }

        return tile;
    }

    /// <summary>While large textures take too much memory, drops the one that has been out of sight the longest.</summary>
    public void Trim(int frame)
    {
        if (_largeArea <= _largeAreaKept)
        {
            return;
        }

        var oldest = _large[0];
        foreach (var tile in _large)
        {
            oldest = tile.LastDrawn < oldest.LastDrawn ? tile : oldest;
        }

        if (frame - oldest.LastDrawn < FramesKept)
        {
            return;
        }

        _large.Remove(oldest);
        _largeArea -= oldest.Texture.Width * oldest.Texture.Height;
        oldest.Set.Remove(oldest);
        presents.Drop(oldest.Texture);
    }

    public void Dispose()
    {
        _pages.ForEach(page => presents.Drop(page.Texture));
        _large.ForEach(tile => presents.Drop(tile.Texture));
    }

    private Texture2D NewTexture(int width, int height) => new(graphics.GraphicsDevice, width, height);

    private (Texture2D, int X, int Y) FindRoom(Raster raster)
    {
        for (int i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                int height = i == 0 ? FirstPageHeight : FurtherPageHeight;
                _pages.Add((NewTexture(PageWidth, height), new ShelfPacker(PageWidth, height)));
            }

            if (_pages[i].Packer.Place(raster.Width, raster.Height) is var (x, y))
            {
                return (_pages[i].Texture, x, y);
            }
        }
    }
}
