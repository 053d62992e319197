namespace Driftpop.Engine;

/// <summary>A picture in the world, at 100 pixels to a unit.</summary>
public sealed class Sprite : Visual
{
    public Sprite()
    {
    }

    public Sprite(string picturePath) => Picture = Runtime.Assets.RequirePicture(picturePath);

    public Picture? Picture { get; set; }

    /// <summary>The point of the picture that lies on the node: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool FlipX { get; set; }

    /// <summary>The size in the node's own units.</summary>
    public Vector2 Size => Picture?.WorldSize ?? Vector2.Zero;

    public Rect WorldBounds => LocalBounds.Transformed(Node.World);

    private Rect LocalBounds
    {
        get
        {
            var size = FlipX ? Size with { X = -Size.X } : Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override void Draw(DrawList list)
    {
        if (Picture is not null)
        {
            list.Add(Picture, LocalBounds, Node.World, Tint);
        }
    }
}
