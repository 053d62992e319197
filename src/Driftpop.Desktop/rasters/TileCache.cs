using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

/// <summary>
/// Finds each quad its tile, for one density of the window. A frame waits only for artwork that has no tile at all;
/// otherwise it makes do with the nearest, and a better one is made in the background if the need lasts.
/// </summary>
internal sealed class TileCache(IGraphicsDeviceService graphics, float density, IEnumerable<Artwork> warmUp, PresentRule presents)
    : IDisposable
{
    private const int FramesBetweenReviews = 10;
    private const int WarmUpsQueued = 32;
    private static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(1.5);

    private readonly Atlas _atlas = new(graphics, density, presents);
    private readonly RasterWorkers _workers = new();
    private readonly IEnumerator<Artwork> _warmUp = warmUp.GetEnumerator();
    private readonly HashSet<RasterJob> _needed = [];
    private readonly Dictionary<RasterJob, Raster> _made = [];
    private int _frame;

    public float Density => density;

    /// <summary>Starts a frame. Afterwards every one of the quads has a tile; with <paramref name="exact"/>, its best.</summary>
    public void Prepare(ReadOnlySpan<Quad> quads, bool exact)
    {
        _frame++;
        _atlas.Trim(_frame);
        TakeFinished();
        Rasterise(quads, exact);
        if (_made.Count == 0 && quads.Length > 0)
        {
            QueueWarmUps();
        }

        foreach (var (job, raster) in _made)
        {
            Keep(job, raster);
        }

        _made.Clear();
    }

    /// <summary>
    /// The part of <see cref="Prepare"/> that needs no graphics device, and so can be done ahead on another thread.
    /// </summary>
    public void Rasterise(ReadOnlySpan<Quad> quads, bool exact)
    {
        foreach (ref readonly var quad in quads)
        {
            var set = exact ? SetOf(quad.Artwork, quad.Style) : SetToShow(quad);
            int? level = exact ? LackingLevel(set, set.Detail.ScaleShownBy(quad)) : set.IsEmpty ? set.Detail.HomeLevel : null;
            if (level is not null && new RasterJob(set, level.Value) is var job && !_made.ContainsKey(job))
            {
                _needed.Add(job);
            }
        }

        if (_needed.Count > 0)
        {
            MakeNeeded();
        }
    }

    public Tile TileFor(in Quad quad)
    {
        var set = SetToShow(quad);
        float scale = set.Detail.ScaleShownBy(quad);
        var tile = set.BestFor(scale);
        tile.LastDrawn = _frame;
        if (tile.Suits(scale))
        {
            return tile;
        }

        if (tile.Level == set.Detail.WarmLevel && tile.Scale < scale)
        {
            Order(set, set.Detail.HomeLevel, urgent: true);
        }

        if (_frame % FramesBetweenReviews == 0 && LackingLevel(set, scale) is { } level
            && set.MissedAgain(level, _frame / FramesBetweenReviews))
        {
            Order(set, level, urgent: true);
        }

        return tile;
    }

    public void Dispose()
    {
        _workers.Dispose();
        _atlas.Dispose();
        _warmUp.Dispose();
    }

    private static int? LackingLevel(TileSet set, float scale)
    {
        int level = set.Detail.LevelFor(scale);
        if (set.IsEmpty)
        {
            return set.Detail.Suits(set.Detail.HomeLevel, scale) ? set.Detail.HomeLevel : level;
        }

        return set.BestFor(scale).Suits(scale) || set.Has(level) ? null : level;
    }

    private TileSet SetOf(Artwork artwork, QuadStyle style)
    {
        if (artwork.RendererData is not TileSet set || set.Owner != this)
        {
            artwork.RendererData = set = new TileSet(artwork, density) { Owner = this };
        }

        return (style & QuadStyle.Grey) != 0 && artwork is not Glyph ? set.Grey : set;
    }

    /// <summary>A picture that has a tile in colour keeps it for the few frames that its grey one takes.</summary>
    private TileSet SetToShow(in Quad quad)
    {
        var set = SetOf(quad.Artwork, quad.Style);
        if (set is not { IsGrey: true, IsEmpty: true } || SetOf(quad.Artwork, QuadStyle.Normal) is not { IsEmpty: false } colored)
        {
            return set;
        }

        Order(set, set.Detail.HomeLevel, urgent: true);
        return colored;
    }

    private void Order(TileSet set, int level, bool urgent)
    {
        if (set.Order(level))
        {
            _workers.Add(new RasterJob(set, level), urgent);
        }
    }

    private void QueueWarmUps()
    {
        while (_workers.Outstanding < WarmUpsQueued && _warmUp.MoveNext())
        {
            var set = SetOf(_warmUp.Current, QuadStyle.Normal);
            Order(set, set.Detail.WarmLevel, urgent: false);
        }
    }

    private void TakeFinished()
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadTimePerFrame && _workers.TakeFinished() is var (job, raster))
        {
            Keep(job, raster);
        }
    }

    private void MakeNeeded()
    {
        var jobs = _needed.ToArray();
        var rasters = new Raster[jobs.Length];
        _needed.Clear();
        Parallel.For(0, jobs.Length, i => rasters[i] = jobs[i].Run(hurried: true));
        for (int i = 0; i < jobs.Length; i++)
        {
            _made[jobs[i]] = rasters[i];
        }
    }

    private void Keep(RasterJob job, Raster raster)
    {
        // A frame may have needed it before the workers came to it.
        if (!job.Set.Has(job.Level))
        {
            var tile = _atlas.Add(job, raster);
            tile.LastDrawn = _frame;
            job.Set.Add(tile);
        }

        raster.Dispose();
    }
}
