namespace ZorvikGame.Bubble.Widget;

/// <summary>Tells the layout around it that its box wants to be as large as its children reach; without any, nothing.</summary>
public sealed class WrapChildrenElement : Component, IPreferredSize
{
    public Vector2 PreferredSize
    {
        get
        {
            Rect? extent = null;
            foreach (var child in Node.Children)
            {
                if (child.Get<Box>() is not { } box)
                {
                    continue;
                }

                var area = Rect.Between(box.Position + box.Rect.Min, box.Position + box.Rect.Max);
                extent = extent?.Union(area) ?? area;
            }

            return extent?.Size ?? Vector2.Zero;
        }
    }
}
