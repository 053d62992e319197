using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;
using Model = ShimSkiaSharp;

namespace Driftpop.Desktop;

/// <summary>Makes pixels of pictures and glyphs with Skia, on any thread.</summary>
internal static class Rasteriser
{
    private const int LongestSide = 4094;
    private const int RecentPictures = 8;

    // Shapes are taken at a large size, where the font's rounding to pixels doesn't matter.
    private const float ShapeSize = 256;

    private static readonly ConditionalWeakTable<Font, SKTypeface> Typefaces = [];
    private static readonly RecentDrawings Drawings = new(RecentPictures);

    /// <summary>Gets the SVG reader loaded and compiled while the window opens; it takes about as long.</summary>
    public static void WarmUpInBackground() => Task.Run(() =>
    {
        using var svg = SKSvg.CreateFromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8" stroke-linejoin="round"><defs>
            <linearGradient id="a"><stop offset="0" stop-color="#FFF" stop-opacity=".5"/></linearGradient>
            <radialGradient id="b"><stop offset="0" stop-color="#FFF"/></radialGradient>
            <filter id="c"><feGaussianBlur stdDeviation="1"/></filter>
            <clipPath id="d"><rect width="4" height="4" rx="1"/></clipPath>
            </defs><g transform="translate(1 1) rotate(5) scale(1 1)" opacity=".5" filter="url(#c)" clip-path="url(#d)">
            <path d="M0 0C1 1 2 2 3 1Q1 1 2 2L4 4Z" fill="url(#a)" stroke="#000" stroke-width="1"/>
            <circle r="2" fill="url(#b)"/><ellipse rx="1" ry="2"/></g></svg>
            """);
    });

    private const int BandHeight = 128;

    /// <summary>
    /// An artwork that can't be drawn is logged and comes out blank. What a frame waits for is <paramref name="hurried"/>:
    /// a large picture then takes several cores, where one in the background leaves them to the game.
    /// </summary>
    public static Raster Rasterise(Artwork artwork, float scale, bool grey, bool hurried = false)
    {
        var size = Vector2.Clamp(Vector2.Round(artwork.Size * scale), Vector2.One, new Vector2(LongestSide));
        var raster = new Raster((int)size.X, (int)size.Y);
        try
        {
            if (artwork is Glyph glyph)
            {
                Draw(glyph, raster);
            }
            else
            {
                Draw((Picture)artwork, raster, hurried ? Math.Min(raster.Height / BandHeight, Environment.ProcessorCount) : 1);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"The picture '{artwork}' cannot be drawn: {exception.Message}");
            raster.Pixels.Clear();
        }

        if (grey)
        {
            raster.MakeGrey();
        }

        raster.FillBorder();
        return raster;
    }

    private static void Draw(Picture picture, Raster raster, int bands)
    {
        using var drawing = Drawings.Open(picture, Read);
        raster.Draw(drawing.Drawn, SKRect.Create(picture.Size.X, picture.Size.Y), bands);
    }

    private static SKPicture Read(Picture picture)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(picture.File);
        svg.Load(file);
        var drawing = svg.Model ?? throw new InvalidDataException("It is not an SVG file.");
        BlurWhatIsDrawn(drawing);
        return svg.SkiaModel.ToSKPicture(drawing) ?? throw new InvalidDataException("It draws nothing.");
    }

    // Svg.Skia blurs a copy of a group that has lost its shapes' opacity, which turns every soft shadow solid.
    private static void BlurWhatIsDrawn(Model.SKPicture drawing)
    {
        foreach (var command in drawing.Commands ?? [])
        {
            if (command is Model.DrawPictureCanvasCommand { Picture: { } inner })
            {
                BlurWhatIsDrawn(inner);
            }
            else if (command is Model.SaveLayerCanvasCommand { Paint: { ImageFilter: Model.BlurImageFilter blur } paint }
                && blur.Input is Model.PictureImageFilter)
            {
                paint.ImageFilter = blur with { Input = null };
            }
        }
    }

    private static void Draw(Glyph glyph, Raster raster)
    {
        using var font = new SKFont(Typefaces.GetValue(glyph.Font, LoadTypeface), ShapeSize) { Hinting = SKFontHinting.None };
        using var shape = font.GetGlyphPath((ushort)glyph.Index);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var box = glyph.Box.Transformed(Matrix3x2.CreateScale(ShapeSize, -ShapeSize));
        using var canvas = raster.OpenCanvas(SKRect.Create(box.X, box.Y, box.Width, box.Height));
        canvas.DrawPath(shape, paint);
        if (glyph.Stroke > 0)
        {
            (paint.IsStroke, paint.StrokeWidth) = (true, 2 * glyph.Stroke * ShapeSize);
            canvas.DrawPath(shape, paint);
        }
    }

    private static SKTypeface LoadTypeface(Font font)
    {
        using var data = SKData.CreateCopy(font.Bytes.Span);
        return SKTypeface.FromData(data);
    }
}
