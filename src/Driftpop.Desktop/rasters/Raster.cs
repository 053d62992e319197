using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Driftpop.Desktop;

/// <summary>
/// The premultiplied pixels of an artwork. A border repeats the outermost ones, so that filtering never reaches a
/// neighbour in the atlas and a stretched fill keeps its hard edge.
/// </summary>
internal sealed class Raster(int width, int height) : IDisposable
{
    public const int Border = 1;

    private const int MinimumCoreSide = 16;

    // MonoGame uploads only from arrays. Going through one kept for each thread leaves no garbage, where a copy of the
    // pixels would be a large object each time.
    [ThreadStatic]
    private static uint[]? _strip;

    private readonly SKBitmap _bitmap = new(width + 2 * Border, height + 2 * Border, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>With the border.</summary>
    public int Width { get; } = width + 2 * Border;

    /// <summary>With the border.</summary>
    public int Height { get; } = height + 2 * Border;

    /// <summary>Rows from the top, red in the lowest byte.</summary>
    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());

    /// <summary>A cleared canvas on which <paramref name="area"/> fills what lies inside the border.</summary>
    public SKCanvas OpenCanvas(SKRect area)
    {
        var canvas = new SKCanvas(_bitmap);
        canvas.Clear();
        Fit(canvas, area);
        return canvas;
    }

    /// <summary>
    /// Plays a picture back so that <paramref name="area"/> fills what lies inside the border, in horizontal bands side
    /// by side: one canvas draws on one core.
    /// </summary>
    public void Draw(SKPicture picture, SKRect area, int bands = 1)
    {
        bands = Math.Clamp(bands, 1, Height);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(_bitmap);
            canvas.ClipRect(new SKRect(0, Height * band / bands, Width, Height * (band + 1) / bands));
            canvas.Clear();
            Fit(canvas, area);
            canvas.DrawPicture(picture);
        });
    }

    /// <summary>
    /// A box of the artwork, as fractions with y from its bottom, in which every pixel is opaque, kept a pixel inside so
    /// that filtering never reaches past it. It reaches from the middle along its row, and then over the rows that are
    /// as opaque. Null where the middle is not opaque, or the raster is too small to hide much: unless it is opaque
    /// throughout, as a plain fill is, which is stretched over large parts of the screen.
    /// </summary>
    public Rect? OpaqueCore()
    {
        var pixels = Pixels;
        if ((width < MinimumCoreSide || height < MinimumCoreSide) && !IsOpaque(pixels, 0, height - 1))
        {
            return null;
        }

        int row = height / 2;
        if (!IsOpaque(pixels, row, width / 2, width / 2))
        {
            return null;
        }

        var (left, right) = (width / 2, width / 2);
        while (left > 0 && IsOpaque(pixels, row, left - 1, left - 1))
        {
            left--;
        }

        while (right < width - 1 && IsOpaque(pixels, row, right + 1, right + 1))
        {
            right++;
        }

        var (top, bottom) = (row, row);
        while (top > 0 && IsOpaque(pixels, top - 1, left, right))
        {
            top--;
        }

        while (bottom < height - 1 && IsOpaque(pixels, bottom + 1, left, right))
        {
            bottom++;
        }

        (left, right, top, bottom) = (left + 1, right - 1, top + 1, bottom - 1);
        return right < left || bottom < top
            ? null
            : new Rect(
                (float)left / width, 1 - (bottom + 1f) / height, (right + 1f - left) / width, (bottom + 1f - top) / height);
    }

    /// <summary>Copies the pixels into the texture, with their top left corner at that pixel of it.</summary>
    public void Upload(Texture2D texture, int x, int y)
    {
        uint[] strip = _strip ??= new uint[64 * 1024];
        int stripHeight = strip.Length / Width;
        for (int row = 0; row < Height; row += stripHeight)
        {
            int rows = Math.Min(stripHeight, Height - row);
            Pixels.Slice(row * Width, rows * Width).CopyTo(strip);
            texture.SetData(0, new Rectangle(x, y + row, Width, rows), strip, 0, rows * Width);
        }
    }

    public void FillBorder()
    {
        var pixels = Pixels;
        for (int row = 0; row < pixels.Length; row += Width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + Width - 1] = pixels[row + Width - 2];
        }

        pixels.Slice(Width, Width).CopyTo(pixels);
        pixels[^(2 * Width)..^Width].CopyTo(pixels[^Width..]);
    }

    public void MakeGrey()
    {
        foreach (ref uint pixel in Pixels)
        {
            uint luma = ((pixel & 255) * 77 + (pixel >> 8 & 255) * 150 + (pixel >> 16 & 255) * 29) >> 8;
            pixel = pixel & 0xFF000000 | luma * 0x010101;
        }
    }

    /// <summary>Blurs by <paramref name="blur"/> pixels, then scales the light and the saturation.</summary>
    public void Soften(float blur, float light, float saturation)
    {
        // Each channel becomes the grey's share, less saturation, plus its own share.
        var (r, g, b) = ((1 - saturation) * 0.3f, (1 - saturation) * 0.59f, (1 - saturation) * 0.11f);
        float[] matrix =
        [
            light * (r + saturation), light * g, light * b, 0, 0,
            light * r, light * (g + saturation), light * b, 0, 0,
            light * r, light * g, light * (b + saturation), 0, 0,
            0, 0, 0, 1, 0,
        ];
        using var copy = _bitmap.Copy();
        using var image = SKImage.FromBitmap(copy);
        using var blurring = SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp);
        using var colouring = SKColorFilter.CreateColorMatrix(matrix);
        using var paint = new SKPaint { ImageFilter = blurring, ColorFilter = colouring };
        using var canvas = new SKCanvas(_bitmap);
        canvas.Clear();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
    }

    public void Dispose() => _bitmap.Dispose();

    /// <summary>Whether the rows from one to the other, counted without the border, are opaque all along.</summary>
    private bool IsOpaque(Span<uint> pixels, int fromRow, int toRow)
    {
        for (int row = fromRow; row <= toRow; row++)
        {
            if (!IsOpaque(pixels, row, 0, width - 1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the pixels of that row, counted without the border, are opaque from one column to the other.</summary>
    private bool IsOpaque(Span<uint> pixels, int row, int from, int to)
    {
        foreach (uint pixel in pixels.Slice((row + Border) * Width + from + Border, to - from + 1))
        {
            if (pixel >> 24 != 255)
            {
                return false;
            }
        }

        return true;
    }

    private void Fit(SKCanvas canvas, SKRect area)
    {
        canvas.Translate(Border, Border);
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
    }
}
