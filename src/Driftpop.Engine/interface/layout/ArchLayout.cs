namespace Driftpop.Engine;

/// <summary>Lines its children up from left to right over an arch whose top is this node, and tilts each along it.</summary>
public sealed class ArchLayout(float radius, float spacing) : Layout
{
    protected override void Arrange(List<Box> items)
    {
        float length = spacing * (items.Count - 1);
        foreach (var item in items)
        {
            item.Size = PreferredSizeOf(item);
            length += item.Width;
        }

        float along = -length / 2;
        var top = new Vector2(0, radius);
        foreach (var item in items)
        {
            item.Node.LocalAngle = -float.RadiansToDegrees((along + item.Width / 2) / radius);
            item.Node.LocalXY = top.Rotated(item.Node.LocalAngle) - top;
            along += item.Width + spacing;
        }
    }
}
