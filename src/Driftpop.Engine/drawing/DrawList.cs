using System.Runtime.InteropServices;

namespace Driftpop.Engine;

/// <summary>What a node inherits from the <see cref="DrawModifier"/>s above it.</summary>
public struct DrawState
{
    public float Alpha;
    public QuadStyle Style;

    /// <summary>In world space; null where nothing clips.</summary>
    public Rect? Clip;
}

/// <summary>One frame's picture, as quads from back to front. It reuses its memory from frame to frame.</summary>
public sealed class DrawList
{
    private readonly List<Quad> _backdrops = [];
    private readonly List<(int Index, Rect Area)> _hiders = [];
    private readonly Stack<(Quad Piece, int FirstHider)> _pieces = [];
    private Quad[] _quads = new Quad[1024];
    private Quad[] _spare = new Quad[1024];
    private int _count;
    private Matrix3x2 _toScreen;
    private DrawState _state;
    private Rect _clip;

    public ReadOnlySpan<Quad> Quads => _quads.AsSpan(0, _count);

    /// <summary>The first quad of each backdrop among the quads, from back to front.</summary>
    public ReadOnlySpan<Quad> Backdrops => CollectionsMarshal.AsSpan(_backdrops);

    /// <summary>Adds the whole artwork over <paramref name="area"/>, which <paramref name="toWorld"/> places.</summary>
    public void Add(Artwork artwork, Rect area, in Matrix3x2 toWorld, Rgba tint, QuadStyle style = QuadStyle.Normal) =>
        Add(artwork, area, Rect.Unit, toWorld, tint, tint, style);

    /// <summary>Quads that can't be seen are dropped.</summary>
    public void Add(Artwork artwork, Rect area, Rect source, in Matrix3x2 toWorld, Rgba top, Rgba bottom, QuadStyle style)
    {
        if (top.A <= 0 && bottom.A <= 0)
        {
            return;
        }

        var matrix = toWorld * _toScreen;
        var corner = Vector2.Transform(area.Min, matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * area.Width;
        var up = new Vector2(matrix.M21, matrix.M22) * area.Height;
        var centre = corner + (across + up) / 2;
        var reach = (Vector2.Abs(across) + Vector2.Abs(up) + _clip.Size) / 2 - Vector2.Abs(centre - _clip.Center);
        if (!(reach.X > 0 && reach.Y > 0) || across == Vector2.Zero || up == Vector2.Zero)
        {
            return;
        }

        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _count * 2);
        }

        ref var quad = ref _quads[_count++];
        quad.Artwork = artwork;
        quad.BottomLeft = corner;
        quad.BottomRight = corner + across;
        quad.TopLeft = corner + up;
        quad.TopRight = corner + across + up;
        quad.Source = source;
        quad.TopTint = top.Faded(_state.Alpha);
        quad.BottomTint = bottom.Faded(_state.Alpha);
        quad.Style = style | _state.Style;
        quad.Clip = _clip;
    }

    /// <summary>
    /// Tells that the last quad added has no transparent pixel. What it covers of the quads before it is then left out,
    /// since a software rasteriser pays for every pixel drawn, seen or not. It is ignored for a quad that shows through.
    /// </summary>
    public void HidesWhatIsBehind()
    {
        ref var quad = ref _quads[Math.Max(_count - 1, 0)];
        if (_count > 0 && quad.TopTint.A >= 1 && quad.BottomTint.A >= 1 && (quad.Style & QuadStyle.Additive) == 0
            && IsUpright(quad) && Bounds(quad).Intersection(quad.Clip) is { Width: > 0, Height: > 0 } area)
        {
            _hiders.Add((_count - 1, area));
        }
    }

    /// <summary>Leaves out what the quads that hide what is behind them cover. Called once a frame's quads are in.</summary>
    internal void LeaveOutHidden()
    {
        if (_hiders.Count == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            _pieces.Push((_quads[i], 0));
            while (_pieces.TryPop(out var next))
            {
                var piece = next.Piece;
                if (FirstHiderOver(piece, after: i, next.FirstHider) is not { } found)
                {
                    Keep(piece);
                    continue;
                }

                // Each piece is held only against the hiders after the one that cut it, as rounding may leave a
                // sliver of it under that one.
                var (hider, rest) = (_hiders[found].Area, found + 1);

                // What lies outside the hider: the bands below and above it, and its left and right in between.
                var whole = Bounds(piece);
                float bottom = MathF.Max(whole.Bottom, hider.Bottom), top = MathF.Min(whole.Top, hider.Top);
                Cut(piece, whole, new Rect(whole.Left, whole.Bottom, whole.Width, bottom - whole.Bottom), rest);
                Cut(piece, whole, new Rect(whole.Left, top, whole.Width, whole.Top - top), rest);
                Cut(piece, whole, new Rect(whole.Left, bottom, hider.Left - whole.Left, top - bottom), rest);
                Cut(piece, whole, new Rect(hider.Right, bottom, whole.Right - hider.Right, top - bottom), rest);
            }
        }

        (_quads, _spare) = (_spare, _quads);
        _count = kept;

        void Keep(in Quad quad)
        {
            if (kept == _spare.Length)
            {
                Array.Resize(ref _spare, kept * 2);
            }

            _spare[kept++] = quad;
        }
    }

    private int? FirstHiderOver(in Quad quad, int after, int first)
    {
        if (!IsUpright(quad))
        {
            return null;
        }

        var bounds = Bounds(quad);
        for (int i = first; i < _hiders.Count; i++)
        {
            if (_hiders[i].Index > after && bounds.Intersection(_hiders[i].Area) is { Width: > 0, Height: > 0 })
            {
                return i;
            }
        }

        return null;
    }

    // The part of an upright quad over that part of the screen, with its source and tints cut to match.
    private void Cut(in Quad quad, Rect whole, Rect part, int firstHider)
    {
        part = part.Intersection(whole);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var across = quad.BottomRight - quad.BottomLeft;
        var up = quad.TopLeft - quad.BottomLeft;
        float u0 = (part.Left - quad.BottomLeft.X) / across.X, u1 = (part.Right - quad.BottomLeft.X) / across.X;
        float v0 = (part.Bottom - quad.BottomLeft.Y) / up.Y, v1 = (part.Top - quad.BottomLeft.Y) / up.Y;
        (u0, u1) = (MathF.Min(u0, u1), MathF.Max(u0, u1));
        (v0, v1) = (MathF.Min(v0, v1), MathF.Max(v0, v1));
        var piece = quad;
        piece.BottomLeft = quad.BottomLeft + across * u0 + up * v0;
        piece.BottomRight = quad.BottomLeft + across * u1 + up * v0;
        piece.TopLeft = quad.BottomLeft + across * u0 + up * v1;
        piece.TopRight = quad.BottomLeft + across * u1 + up * v1;
        var source = quad.Source;
        piece.Source = new Rect(
            source.X + source.Width * u0, source.Y + source.Height * v0, source.Width * (u1 - u0), source.Height * (v1 - v0));
        piece.BottomTint = Rgba.Lerp(quad.BottomTint, quad.TopTint, v0);
        piece.TopTint = Rgba.Lerp(quad.BottomTint, quad.TopTint, v1);
        _pieces.Push((piece, firstHider));
    }

    private static bool IsUpright(in Quad quad) =>
        quad.BottomRight.Y == quad.BottomLeft.Y && quad.TopLeft.X == quad.BottomLeft.X;

    private static Rect Bounds(in Quad quad)
    {
        var min = Vector2.Min(quad.BottomLeft, quad.TopRight);
        var max = Vector2.Max(quad.BottomLeft, quad.TopRight);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The alpha that is applied to the quads being added.</summary>
    internal float InheritedAlpha => _state.Alpha;

    internal int Count => _count;

    internal void Clear()
    {
        _count = 0;
        _backdrops.Clear();
        _hiders.Clear();
    }

    /// <summary>Takes back the quads from that index on.</summary>
    internal void DropFrom(int index) => _count = Math.Min(_count, index);

    /// <summary>Notes the quad at that index, if one was added, as a backdrop.</summary>
    internal void AddBackdrop(int index)
    {
        if (index < _count)
        {
            _backdrops.Add(_quads[index]);
        }
    }

    internal void Use(Camera camera) => _toScreen = camera.ToScreen;

    internal void Use(in DrawState state)
    {
        _state = state;
        _clip = state.Clip is { } clip ? clip.Transformed(_toScreen).Intersection(Screen.Bounds) : Screen.Bounds;
    }
}
