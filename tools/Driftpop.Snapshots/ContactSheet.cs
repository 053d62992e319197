/*
 * Collects captioned pictures in memory and paints them, row by row in the order added, onto one
 * bitmap that Save encodes as PNG. The sheet owns the decoded pictures until Dispose, so Save must
 * come before it.
 */
using SkiaSharp;

namespace Driftpop.Snapshots;

/// <summary>Lays pictures of one size out in a grid, each with its caption, and writes the sheet as a PNG file.</summary>
internal sealed class ContactSheet(int columns, int tileWidth, int tileHeight) : IDisposable
{
    private const int CaptionHeight = 28;
    private readonly List<(string Caption, SKBitmap Picture)> _tiles = [];

    public int Count => _tiles.Count;

    /// <summary>
    /// Decodes at once, so the picture file may be overwritten or deleted afterwards. Decode
    /// returns null for unreadable data, which becomes an IOException here.
    /// </summary>
    public void Add(string caption, string pictureFile) =>
        _tiles.Add((caption, SKBitmap.Decode(pictureFile) ?? throw new IOException($"{pictureFile} is no picture.")));

    public void Save(string file)
    {
        // Rounds up, so a partly filled row still gets its height: with 5 columns, 20 tiles take 4
        // rows and 21 take 5.
        int rows = (_tiles.Count + columns - 1) / columns;
        int cellHeight = tileHeight + CaptionHeight;
        using var sheet = new SKBitmap(columns * tileWidth, rows * cellHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2B, 0x2D, 0x42));
        // The machine may have no fonts of its own.
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Fredoka-Bold.ttf"));
        using var font = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < _tiles.Count; i++)
        {
            // Integer division picks the row before the multiplication: with 5 columns, tile 7
            // lands in column 2 of row 1.
            float x = i % columns * tileWidth, y = i / columns * cellHeight;
            canvas.DrawText(_tiles[i].Caption, x + 8, y + CaptionHeight - 7, SKTextAlign.Left, font, ink);
            using var image = SKImage.FromBitmap(_tiles[i].Picture);
            canvas.DrawImage(image, SKRect.Create(x, y + CaptionHeight, tileWidth, tileHeight), SKSamplingOptions.Default);
        }

        using var stream = File.Create(file);
        sheet.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose() => _tiles.ForEach(tile => tile.Picture.Dispose());
}
