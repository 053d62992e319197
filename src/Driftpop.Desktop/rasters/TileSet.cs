namespace Driftpop.Desktop;

/// <summary>The tiles that exist of one artwork, in colour or in grey, and which others it has been seen to need.</summary>
internal sealed class TileSet(Artwork artwork, float density, bool grey = false)
{
    // From fine to coarse.
    private readonly List<Tile> _tiles = new(2);
    private TileSet? _grey;

    // One bit for each level.
    private int _ordered;
    private int _missed;
    private int _missedBefore;
    private int _lastReview;

    public Artwork Artwork { get; } = artwork;
    public Detail Detail { get; } = new(artwork, density);
    public bool IsGrey { get; } = grey;
    public bool IsEmpty => _tiles.Count == 0;
    public TileSet Grey => _grey ??= new TileSet(Artwork, density, grey: true);

    /// <summary>The cache that this set belongs to.</summary>
    public object? Owner { get; init; }

    /// <summary>The finest tile that is not too fine, or else the coarsest.</summary>
    public Tile BestFor(float scale)
    {
        foreach (var tile in _tiles)
        {
            if (tile.Scale <= scale * Detail.MostReduced)
            {
                return tile;
            }
        }

        return _tiles[^1];
    }

    public bool Has(int level)
    {
        foreach (var tile in _tiles)
        {
            if (tile.Level == level)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Notes that the level is being made. False when that was so already.</summary>
    public bool Order(int level)
    {
        bool isNew = (_ordered & Bit(level)) == 0;
        _ordered |= Bit(level);
        return isNew;
    }

    /// <summary>
    /// Notes that the level was lacking at a numbered review, and says whether it was at the review before too.
    /// A size that a tween only passes through never is.
    /// </summary>
    public bool MissedAgain(int level, int review)
    {
        if (review != _lastReview)
        {
            (_missedBefore, _missed, _lastReview) = (review == _lastReview + 1 ? _missed : 0, 0, review);
        }

        _missed |= Bit(level);
        return (_missedBefore & Bit(level)) != 0;
    }

    public void Add(Tile tile)
    {
        Order(tile.Level);
        _tiles.Add(tile);
        _tiles.Sort(static (a, b) => b.Level - a.Level);
    }

    public void Remove(Tile tile)
    {
        _tiles.Remove(tile);
        _ordered &= ~Bit(tile.Level);
    }

    private static int Bit(int level) => 1 << level - Detail.LowestLevel;
}
