namespace Driftpop.Engine;

/// <summary>
/// A node's rectangle on a <see cref="Canvas"/>, in canvas units with y up. Its pivot lies on the node, so moving,
/// turning or scaling the node does the same to the box. It is anchored to the box of the parent node.
/// </summary>
public sealed class Box : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _ownSize;
    private Vector2 _anchorPoint;
    private Layout? _parentLayout;

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect { get; private set; }

    public Rect WorldBounds => Rect.Transformed(Node.World);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position
    {
        get => Node.LocalXY - _anchorPoint;
        set => Node.LocalXY = _anchorPoint + value;
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            _ownSize = value - AnchorSpan;
            Fit();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The point of the box that lies on the node: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Fit();
        }
    }

    /// <summary>Stops the pointer even though nothing on the node listens to it.</summary>
    public bool BlocksPointer { get; set; }

    private Rect ParentRect => Node?.Parent?.Get<Box>()?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    /// <summary>Ties the box to one point of its parent, given as for <see cref="Pivot"/>. It keeps its position.</summary>
    public Box Anchor(float x, float y) => Anchor(new Vector2(x, y), new Vector2(x, y));

    /// <summary>Ties the box to a part of its parent, whose size is added to its own.</summary>
    public Box Anchor(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax) = (min, max);
        Fit();
        return this;
    }

    /// <summary>Fills the parent, less a margin all round.</summary>
    public Box Stretch(float margin = 0)
    {
        _ownSize = new Vector2(-2 * margin);
        return Anchor(Vector2.Zero, Vector2.One);
    }

    /// <summary>Puts the box over <paramref name="area"/> of the parent's space, whatever its anchors and pivot.</summary>
    public void Cover(Rect area)
    {
        Size = area.Size;
        Node.LocalXY = area.Min + area.Size * _pivot;
    }

    internal override void OnPlaced(bool keepWorld)
    {
        _parentLayout?.MarkDirty();
        _parentLayout = Node.Parent?.Get<Layout>();
        _parentLayout?.MarkDirty();
        Fit(move: !keepWorld);
    }

    protected override void OnEnabled() => OnPlaced(keepWorld: false);

    protected override void OnDisabled() => _parentLayout?.MarkDirty();

    private void Fit(bool move = true)
    {
        var before = Rect;
        var size = _ownSize + AnchorSpan;
        Rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (Node is null)
        {
            return;
        }

        var parent = ParentRect;
        var anchorPoint = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        if (move)
        {
            Node.LocalXY += anchorPoint - _anchorPoint;
        }

        _anchorPoint = anchorPoint;
        if (Rect == before)
        {
            return;
        }

        _parentLayout?.MarkDirty();
        Node.Get<Layout>()?.MarkDirty();
        foreach (var child in Node.Children)
        {
            child.Get<Box>()?.Fit();
        }
    }
}

public static class Boxes
{
    extension(Node node)
    {
        /// <summary>The box of a node that is known to have one.</summary>
        public Box Box => node.Require<Box>();

        /// <summary>Adds a child with a box, placed from the centre of this node's box.</summary>
        public Box AddBox(string name, float x = 0, float y = 0, float width = 0, float height = 0) =>
            node.AddChild(name, x, y).Add(new Box { Size = new Vector2(width, height) });
    }
}
