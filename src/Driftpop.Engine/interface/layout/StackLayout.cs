namespace Driftpop.Engine;

/// <summary>Lines its children up at their preferred sizes: from left to right, or from the top down.</summary>
public sealed class StackLayout : Layout
{
    public bool IsVertical { get; init; }
    public float Spacing { get; init; }

    /// <summary>The room kept at the sides (x) and at the top and bottom (y).</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Where the line, and each child across it, sits in the box: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Alignment { get; init; } = new(0.5f);

    /// <summary>Makes the box as long as the line.</summary>
    public bool FitsContent { get; init; }

    protected override void Arrange(List<Box> items)
    {
        int axis = IsVertical ? 1 : 0;
        float length = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            item.Size = PreferredSizeOf(item);
            length += item.Size[axis];
        }

        var box = Node.Box;
        if (FitsContent)
        {
            box.Size = box.Size.WithElement(axis, length + 2 * Padding[axis]);
        }

        var (least, room) = (box.Rect.Min + Padding, box.Size - 2 * Padding);
        float start = least[axis] + (room[axis] - length) * Alignment[axis];
        float used = 0;
        foreach (var item in items)
        {
            var corner = least + (room - item.Size) * Alignment;
            corner[axis] = start + (IsVertical ? length - used - item.Height : used);
            item.Cover(new Rect(corner.X, corner.Y, item.Width, item.Height));
            used += item.Size[axis] + Spacing;
        }
    }
}
