namespace Driftpop.Engine;

/// <summary>Something that a quad can show. The engine knows its size; only a renderer makes pixels of it.</summary>
public abstract class Artwork
{
    /// <summary>The natural size, in screen pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>For the renderer's own use, so that it finds its texture without a look-up.</summary>
    public object? RendererData { get; set; }
}

/// <summary>An SVG picture of the content.</summary>
public sealed class Picture(string name, string file, Vector2 size) : Artwork
{
    public const float PixelsPerUnit = 100;

    /// <summary>The resource path, without an extension.</summary>
    public string Name { get; } = name;

    public string File { get; } = file;
    public override Vector2 Size { get; } = size;
    public Vector2 WorldSize => Size / PixelsPerUnit;

    public override string ToString() => Name;
}
