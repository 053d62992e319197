namespace Driftpop.Engine;

/// <summary>Something that a quad can show. The engine knows its size; only a renderer makes pixels of it.</summary>
public abstract class Artwork
{
    /// <summary>The natural size, in screen pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>For the renderer's own use, so that it finds its texture without a look-up.</summary>
    public object? RendererData { get; set; }
}
