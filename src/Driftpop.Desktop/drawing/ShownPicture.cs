using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>How a new picture differs from the one on the window, as far as a player could see.</summary>
internal enum Change
{
    None,

    /// <summary>Only things that creep, by less than <see cref="ShownPicture.SlowPixelsPerFrame"/> or a faint tint.</summary>
    Slow,
    Fast,
}

/// <summary>
/// The quads of the picture last shown and their tiles, to which a new frame's are compared, and the parts of the window
/// that still show something older because only slow things changed there. What moves behind opaque artwork, such as
/// a dialog's panel, changes nothing that can be seen; what moves behind a veil, such as a dialog's dim, shows so
/// faintly that it can wait longer still, however fast it goes.
/// </summary>
internal sealed class ShownPicture
{
    public const float SlowPixelsPerFrame = 0.5f;
    public const float SlowTintPerFrame = 0.01f;

    /// <summary>
    /// A solid quad at least this opaque is a veil: what changes behind it shows with a third of its contrast or less.
    /// </summary>
    public const float VeilAlpha = 0.67f;

    // How far the two lists are searched for the same quad again after one was added or removed, as particles are; and
    // how far where the two quads show different things, as where a run of particles has grown or shrunk by many
    // since a picture last shown some frames before.
    private const int Lookahead = 8;
    private const int FarLookahead = 128;
    private const int MostPieces = 64;

    // What rounding leaves between two covers that meet, far too thin to show anything.
    private const float Sliver = 1f / 64;

    private static readonly Comparison<(int Index, Rect Area)> s_largestFirst =
        static (a, b) => (b.Area.Width * b.Area.Height).CompareTo(a.Area.Width * a.Area.Height);

    private readonly List<(int Index, Rect Area)> _opaque = [], _veils = [];

    // A queue, so that the pieces that a cover leaves are held against the next, and each piece against every cover.
    private readonly Queue<Rect> _pieces = new();
    private readonly Areas _fast = new(), _slow = new(), _veiled = new(), _stale = new(), _staleVeiled = new(), _parts = new();
    private Quad[] _quads = [];
    private Tile[] _tiles = [];
    private int _count = -1;

    /// <summary>False before the first picture, and after <see cref="Forget"/>: the next is then drawn whole.</summary>
    public bool Exists => _count >= 0;

    /// <summary>
    /// Whether the window shows something older than the last picture in some part, or the new one moves slowly.
    /// </summary>
    public bool HasSlow => _slow.Count > 0 || _stale.Count > 0;

    /// <summary>The same behind veils.</summary>
    public bool HasVeiled => _veiled.Count > 0 || _staleVeiled.Count > 0;

    /// <summary>Makes the next picture count as new, as after a resize or when the window was exposed.</summary>
    public void Forget() => _count = -1;

    /// <summary>
    /// Compares the quads of a new picture, and the tiles that would draw them, with the one shown
    /// <paramref name="frames"/> frames ago, in a window of that density, and notes where it differs.
    /// </summary>
    public Change Compare(ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles, float density, int frames)
    {
        _fast.Clear();
        _slow.Clear();
        _veiled.Clear();
        if (!Exists)
        {
            return Change.Fast;
        }

        FindCovers(quads, tiles);
        var shown = _quads.AsSpan(0, _count);
        var shownTiles = _tiles.AsSpan(0, _count);
        int i = 0, j = 0;
        while (i < shown.Length || j < quads.Length)
        {
            if (i < shown.Length && j < quads.Length && Same(shown[i], shownTiles[i], quads[j], tiles[j]))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var (removed, added) = Realign(shown[i..], shownTiles[i..], quads[j..], tiles[j..]);
            if (removed == 1 && added == 1 && Alike(shown[i], shownTiles[i], quads[j], tiles[j]))
            {
                var pace = Pace(shown[i], quads[j], density, frames);
                Note(pace == Change.Slow ? _slow : _fast, Bounds(shown[i]).Union(Bounds(quads[j])), j);
            }
            else
            {
                // What was removed lay behind the new quad at j and all those after it.
                NoteAll(shown.Slice(i, removed), j - 1);
                NoteAll(quads.Slice(j, added), j);
            }

            (i, j) = (i + removed, j + added);
        }

        return _fast.Count > 0 ? Change.Fast : _slow.Count > 0 || _veiled.Count > 0 ? Change.Slow : Change.None;
    }

    /// <summary>
    /// The parts to draw of the picture last compared: where it moved fast, with <paramref name="slowToo"/> also where
    /// it moved slowly or the window still shows an older one, and with <paramref name="veiledToo"/> the same behind
    /// veils. None means the whole.
    /// </summary>
    public ReadOnlySpan<Rect> Parts(bool slowToo, bool veiledToo)
    {
        _parts.Clear();
        if (!Exists)
        {
            return [];
        }

        _parts.AddAll(_fast);
        if (slowToo)
        {
            _parts.AddAll(_slow);
            _parts.AddAll(_stale);
        }

        if (veiledToo)
        {
            _parts.AddAll(_veiled);
            _parts.AddAll(_staleVeiled);
        }

        return _parts.All;
    }

    /// <summary>Takes the picture last compared as shown, in the parts that <see cref="Parts"/> gave.</summary>
    public void Remember(ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles, bool slowToo, bool veiledToo)
    {
        KeepStale(_stale, _slow, drawn: slowToo || !Exists);
        KeepStale(_staleVeiled, _veiled, drawn: veiledToo || !Exists);

        if (_quads.Length < quads.Length)
        {
            _quads = new Quad[quads.Length * 2];
            _tiles = new Tile[quads.Length * 2];
        }

        quads.CopyTo(_quads);
        tiles.CopyTo(_tiles);
        _count = quads.Length;
    }

    private static void KeepStale(Areas stale, Areas changed, bool drawn)
    {
        if (drawn)
        {
            stale.Clear();
        }
        else
        {
            stale.AddAll(changed);
        }
    }

    private static Change Pace(in Quad was, in Quad now, float density, int frames)
    {
        float moved = Math.Max(
            Math.Max(Vector2.Distance(was.BottomLeft, now.BottomLeft), Vector2.Distance(was.BottomRight, now.BottomRight)),
            Math.Max(Vector2.Distance(was.TopLeft, now.TopLeft), Vector2.Distance(was.TopRight, now.TopRight)));
        float tinted = Math.Max(TintChange(was.TopTint, now.TopTint), TintChange(was.BottomTint, now.BottomTint));
        return moved * density <= SlowPixelsPerFrame * frames && tinted <= SlowTintPerFrame * frames
            ? Change.Slow
            : Change.Fast;
    }

    private static float TintChange(Rgba a, Rgba b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));

    /// <summary>How many quads of each list to take as changed before the two lists agree again.</summary>
    private static (int Removed, int Added) Realign(
        ReadOnlySpan<Quad> shown, ReadOnlySpan<Tile> shownTiles, ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles)
    {
        if (shown.IsEmpty || quads.IsEmpty)
        {
            return (shown.Length, quads.Length);
        }

        int reach = Alike(shown[0], shownTiles[0], quads[0], tiles[0]) ? Lookahead : FarLookahead;
        for (int k = 1; k <= reach; k++)
        {
            if (k < shown.Length && Same(shown[k], shownTiles[k], quads[0], tiles[0]))
            {
                return (k, 0);
            }

            if (k < quads.Length && Same(shown[0], shownTiles[0], quads[k], tiles[k]))
            {
                return (0, k);
            }
        }

        return (1, 1);
    }

    private void NoteAll(ReadOnlySpan<Quad> quads, int index)
    {
        foreach (ref readonly var quad in quads)
        {
            Note(_fast, Bounds(quad), index);
        }
    }

    /// <summary>
    /// Keeps the area among the changed ones, unless it is hidden behind the quads after that index; among the veiled
    /// ones, however fast, where it lies behind veils.
    /// </summary>
    private void Note(Areas areas, Rect area, int index)
    {
        if (area is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        _pieces.Clear();
        _pieces.Enqueue(area);
        if (Cut(_opaque, index))
        {
            return;
        }

        (Cut(_veils, index) ? _veiled : areas).Add(area);
    }

    /// <summary>
    /// Cuts the pieces of an area around the covers drawn after the quad at that index, and says whether none is left.
    /// </summary>
    private bool Cut(List<(int Index, Rect Area)> covers, int index)
    {
        foreach (var (over, cover) in covers)
        {
            if (over <= index)
            {
                continue;
            }

            for (int n = _pieces.Count; n > 0; n--)
            {
                var piece = _pieces.Dequeue();
                if (!piece.Overlaps(cover))
                {
                    _pieces.Enqueue(piece);
                    continue;
                }

                CutAround(piece, cover);
                if (_pieces.Count > MostPieces)
                {
                    return false;
                }
            }

            if (_pieces.Count == 0)
            {
                return true;
            }
        }

        return false;
    }

    // Queues what lies outside the cover: the strips below and above it, then those beside it.
    private void CutAround(Rect piece, Rect cover)
    {
        float bottom = Math.Max(piece.Bottom, cover.Bottom), top = Math.Min(piece.Top, cover.Top);
        QueueIfAny(new Rect(piece.X, piece.Y, piece.Width, bottom - piece.Bottom));
        QueueIfAny(new Rect(piece.X, top, piece.Width, piece.Top - top));
        QueueIfAny(new Rect(piece.X, bottom, Math.Max(0, cover.Left - piece.Left), top - bottom));
        float right = Math.Min(piece.Right, cover.Right);
        QueueIfAny(new Rect(Math.Max(right, piece.Left), bottom, piece.Right - Math.Max(right, piece.Left), top - bottom));

        void QueueIfAny(Rect strip)
        {
            if (strip is { Width: > Sliver, Height: > Sliver })
            {
                _pieces.Enqueue(strip);
            }
        }
    }

    /// <summary>
    /// Notes what each quad covers fully, the opaque part of its tile where it is drawn upright: hides where it is unfaded,
    /// and veils where it is faded a little.
    /// </summary>
    private void FindCovers(ReadOnlySpan<Quad> quads, ReadOnlySpan<Tile> tiles)
    {
        _opaque.Clear();
        _veils.Clear();
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            float alpha = Math.Min(quad.TopTint.A, quad.BottomTint.A);
            if (tiles[i].Opaque is not { } opaque || quad.Style != QuadStyle.Normal || alpha < VeilAlpha
                || quad.BottomLeft.Y != quad.BottomRight.Y || quad.BottomLeft.X != quad.TopLeft.X)
            {
                continue;
            }

            var part = opaque.Intersection(quad.Source);
            if (part is not { Width: > 0, Height: > 0 })
            {
                continue;
            }

            var (from, size) = ((part.Min - quad.Source.Min) / quad.Source.Size, part.Size / quad.Source.Size);
            var (across, up) = (quad.BottomRight - quad.BottomLeft, quad.TopLeft - quad.BottomLeft);
            var cover = Rect.Between(
                quad.BottomLeft + new Vector2(across.X * from.X, up.Y * from.Y),
                quad.BottomLeft + new Vector2(across.X * (from.X + size.X), up.Y * (from.Y + size.Y)));
            (alpha < 1 ? _veils : _opaque).Add((i, cover.Intersection(quad.Clip)));
        }

        // The largest cut away most at once, and leave the fewest pieces.
        _opaque.Sort(s_largestFirst);
        _veils.Sort(s_largestFirst);
    }

    /// <summary>The box around what the quad draws.</summary>
    public static Rect Bounds(in Quad quad) =>
        Rect.Between(Vector2.Min(Vector2.Min(quad.BottomLeft, quad.BottomRight), Vector2.Min(quad.TopLeft, quad.TopRight)),
            Vector2.Max(Vector2.Max(quad.BottomLeft, quad.BottomRight), Vector2.Max(quad.TopLeft, quad.TopRight)))
            .Intersection(quad.Clip);

    /// <summary>The same thing, perhaps moved or tinted: a new frame of a flip-book or a new raster counts as another.</summary>
    private static bool Alike(in Quad a, Tile aTile, in Quad b, Tile bTile) =>
        a.Artwork == b.Artwork && aTile == bTile && a.Source == b.Source && a.Style == b.Style && a.Clip == b.Clip;

    private static bool Same(in Quad a, Tile aTile, in Quad b, Tile bTile) => aTile == bTile && Same(a, b);

    /// <summary>Whether the two quads draw the same, given the same tile.</summary>
    public static bool Same(in Quad a, in Quad b) =>
        a.Artwork == b.Artwork && a.Source == b.Source && a.Style == b.Style && a.Clip == b.Clip
        && a.BottomLeft == b.BottomLeft && a.BottomRight == b.BottomRight && a.TopLeft == b.TopLeft
        && a.TopRight == b.TopRight && a.TopTint == b.TopTint && a.BottomTint == b.BottomTint;

    /// <summary>A few boxes on the screen; more, or overlapping ones, are joined.</summary>
    private sealed class Areas
    {
        private const int Most = 4;

        private readonly List<Rect> _areas = [];

        public int Count => _areas.Count;
        public ReadOnlySpan<Rect> All => CollectionsMarshal.AsSpan(_areas);

        public void Clear() => _areas.Clear();

        public void AddAll(Areas other)
        {
            foreach (var area in other.All)
            {
                Add(area);
            }
        }

        public void Add(Rect area)
        {
            for (int k = 0; k < _areas.Count; k++)
            {
                if (_areas[k].Overlaps(area))
                {
                    _areas[k] = _areas[k].Union(area);
                    return;
                }
            }

            if (_areas.Count < Most)
            {
                _areas.Add(area);
                return;
            }

            // Joined to the box that it would grow least, so that changes far apart don't join into most of the screen.
            int nearest = 0;
            float least = float.MaxValue;
            for (int k = 0; k < _areas.Count; k++)
            {
                float growth = AreaOf(_areas[k].Union(area)) - AreaOf(_areas[k]);
                if (growth < least)
                {
                    (nearest, least) = (k, growth);
                }
            }

            _areas[nearest] = _areas[nearest].Union(area);
        }

        private static float AreaOf(Rect area) => area.Width * area.Height;
    }
}
