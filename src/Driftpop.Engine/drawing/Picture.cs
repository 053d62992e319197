namespace Driftpop.Engine;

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
