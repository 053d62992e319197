namespace Driftpop.Desktop;

/// <summary>What is worth rasterising before it is seen: every picture, and the glyphs of the usual labels.</summary>
internal static class LikelyArtwork
{
    private const string Numerals = "0123456789+-x/,.:!?%";
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz'";

    /// <summary>Is walked a little in each frame, on the game's thread.</summary>
    public static IEnumerable<Artwork> InContent() => Glyphs().Concat(Pictures());

    private static IEnumerable<Artwork> Glyphs() =>
        from size in new[] { 22, 32, 45, 64 }
        from character in size < 64 ? Numerals + Letters : Numerals
        from stroke in new[] { 0, TextStyle.Default.OutlineWidth }
        select Font.Current.GlyphOf(character, size, stroke)!;

    // In the order of their paths, so that pictures that are drawn together come to share a page.
    private static IEnumerable<Artwork> Pictures()
    {
        var assets = Runtime.Current.Assets;
        if (!Directory.Exists(assets.PictureFolder))
        {
            yield break;
        }

        foreach (string file in Directory.GetFiles(assets.PictureFolder, "*.svg", SearchOption.AllDirectories).Order())
        {
            if (assets.FindPicture(file) is { } picture)
            {
                yield return picture;
            }
        }
    }
}
