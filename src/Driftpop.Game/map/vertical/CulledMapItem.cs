namespace ZorvikGame.Bubble;

/// <summary>Something on the vertical map that is switched off while it is far from the visible band.</summary>
public abstract class CulledMapItem : Component
{
    public abstract void onScroll(Rect visibleBounds);

    /// <param name="margin">In heights of the box.</param>
    protected void Cull(Rect box, float margin, Rect visible)
    {
        float reach = margin * box.Height;
        bool isNear = box.Top >= visible.Bottom - reach && box.Bottom <= visible.Top + reach;
        if (isNear != Node.IsActiveInTree)
        {
            Node.SetActive(isNear);
        }
    }
}

/// <summary>An animated decoration, measured by the sprite on its object.</summary>
public sealed class MapDecorationItem : CulledMapItem
{
    private Sprite? _view;

    public override void onScroll(Rect visibleBounds) =>
        Cull((_view ??= Node.Require<Sprite>()).WorldBounds, 1.5f, visibleBounds);
}

public sealed class ParticleMap : CulledMapItem
{
    public override void onScroll(Rect visibleBounds) => Cull(Rect.Around(Node.XY, new Vector2(6.4f, 9.6f)), 1, visibleBounds);
}
