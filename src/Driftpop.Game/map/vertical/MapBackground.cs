namespace ZorvikGame.Bubble;

/// <summary>A page's background: a quad whose picture is loaded when it is needed, or else a sprite, which is culled.</summary>
public sealed class MapBackground : CulledMapItem
{
    public string fileName = "";
    public TukoLevelMap levelMap = null!;
    public bool isMeshRenderer;
    private Sprite? _spriteView;
    private Mesh? _mesh;

    public bool haveTexture() => _mesh?.Texture is not null;

    public void setTexture(Picture? texture)
    {
        if (!isMeshRenderer)
        {
            return;
        }

        if (texture is not null)
        {
            createMesh(texture);
        }

        _mesh?.Texture = texture;
    }

    /// <summary>The quad keeps the size of its first picture.</summary>
    public void createMesh(Picture texture) => _mesh ??= Node.Add(new Mesh(Rect.Around(Vector2.Zero, texture.WorldSize)));

    public void updateMeshRender(Picture texture) => createMesh(texture);

    public override void onScroll(Rect visibleBounds)
    {
        if ((_spriteView ??= Node.Get<Sprite>()) is { } sprite)
        {
            Cull(sprite.WorldBounds, 0.5f, visibleBounds);
        }
        else
        {
            Log.Error("map bg===========> sprite renderer is null");
        }
    }

    private sealed class Mesh(Rect area) : Visual
    {
        public Picture? Texture { get; set; }

        public override void Draw(DrawList list)
        {
            if (Texture is not null)
            {
                list.Add(Texture, area, Node.World, Tint, default);
            }
        }
    }
}
