namespace Driftpop.Engine;

/// <summary>A component that knows what size its box wants in a <see cref="Layout"/>.</summary>
public interface IPreferredSize
{
    Vector2 PreferredSize { get; }
}

/// <summary>
/// Places the child boxes of its node. It runs at the end of a frame in which a child came, went or changed its size,
/// and costs nothing otherwise.
/// </summary>
public abstract class Layout : Component
{
    private readonly List<Box> _items = [];
    private bool _dirty;

    public void MarkDirty()
    {
        if (_dirty || !IsActive)
        {
            return;
        }

        _dirty = true;
        Runtime.State<LayoutQueue>().Add(this);
    }

    /// <summary>Arranges this layout, and those of its children, without waiting for the end of the frame.</summary>
    public void ArrangeNow()
    {
        // What the arranging itself changes is no reason to arrange again.
        _dirty = true;
        _items.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.IsSetActive || child.Get<Box>() is not { } item)
            {
                continue;
            }

            child.Get<Layout>()?.ArrangeNow();
            _items.Add(item);
        }

        Arrange(_items);
        _dirty = false;
    }

    /// <param name="items">The boxes of the active children, in tree order.</param>
    protected abstract void Arrange(List<Box> items);

    protected static Vector2 PreferredSizeOf(Box item) => item.Node.Get<IPreferredSize>()?.PreferredSize ?? item.Size;

    protected override void OnEnabled()
    {
        _dirty = false;
        MarkDirty();
    }
}
