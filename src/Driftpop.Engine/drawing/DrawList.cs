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
    private Quad[] _quads = new Quad[1024];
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

    /// <summary>The alpha that is applied to the quads being added.</summary>
    internal float InheritedAlpha => _state.Alpha;

    internal int Count => _count;

    internal void Clear()
    {
        _count = 0;
        _backdrops.Clear();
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
