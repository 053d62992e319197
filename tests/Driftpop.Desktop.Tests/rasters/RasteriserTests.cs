/*
 * Draws small SVG files, recorded Skia pictures, glyphs and the game's own artwork into rasters
 * and checks the pixels. A HeadlessRuntime made for each test supplies the data folder for the
 * files and the log that receives errors. Pixels are packed with alpha in the highest byte and red
 * in the lowest, already multiplied by alpha, which the shifts and masks here rely on.
 */
using SkiaSharp;

namespace Driftpop.Desktop.Tests;

public sealed class RasteriserTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AFillIsPremultipliedAndReachesIntoTheBorder()
    {
        using var raster = Rasterise("""<rect width="20" height="20" fill="#FF0000" opacity="0.4"/>""", scale: 1.5f);
        // 20 units at scale 1.5 make 30 pixels, and a border of one pixel on each side makes 32.
        Assert.Equal((32, 32), (raster.Width, raster.Height));
        // An opacity of 0.4 is 102 of 255, or 0x66, and full red multiplied by it is 0x66 too. The
        // border pixels have to match as well.
        Assert.All(raster.Pixels.ToArray(), pixel => Assert.Equal(0x66000066u, pixel));
    }

    [Fact]
    public void ABlurredShadowKeepsItsOpacity()
    {
        using var raster = Rasterise("""
            <filter id="f" color-interpolation-filters="sRGB"><feGaussianBlur stdDeviation="1"/></filter>
            <g filter="url(#f)"><rect x="4" y="4" width="12" height="12" opacity="0.4"/></g>
            """);
        var alphas = raster.Pixels.ToArray().Select(pixel => pixel >> 24).ToList();
        // The square is wide enough for the blur to leave its middle untouched, so the highest
        // alpha is still 0.4 of 255.
        Assert.Equal(0x66u, alphas.Max());
        // A hard edge would give only a few values; a blurred one passes through many.
        Assert.True(alphas.Distinct().Count() > 5);
    }

    [Fact]
    public void ADamagedPictureIsBlankAndNamedInTheLog()
    {
        using var raster = Rasterise("<rect");
        // A damaged file still yields a raster, with each pixel zero, so the caller has something
        // to draw.
        Assert.False(raster.Pixels.ContainsAnyExcept(0u));
        Assert.Contains("sample", Assert.Single(_runtime.Log.Errors));
    }

    [Fact]
    public void EveryPictureOfTheGameDrawsSomething()
    {
        var pictures = LikelyArtwork.InContent().OfType<Picture>().ToList();
        Assert.NotEmpty(pictures);
        Assert.Empty(_runtime.Log.Errors);
        Assert.All(pictures, picture =>
        {
            using var raster = Rasteriser.Rasterise(picture, 0.5f, grey: false);
            Assert.True(raster.Pixels.ContainsAnyExcept(0u), $"{picture} is blank");
        });
    }

    [Fact]
    public void ATallPictureDrawnInBandsLooksAsInOne()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(100, 300));
        using var shade = SKShader.CreateLinearGradient(new(0, 0), new(0, 300), [SKColors.SkyBlue, SKColors.Orange],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shade, IsAntialias = true };
        canvas.DrawRect(SKRect.Create(100, 300), paint);
        using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(6, 6), Color = new SKColor(0, 0, 0, 100) };
        canvas.DrawCircle(50, 150, 40, blur);
        // A shader takes precedence over the paint's colour, so it has to go before the purple can
        // show.
        paint.Shader = null;
        paint.Color = SKColors.Purple;
        canvas.DrawCircle(37, 129, 23.5f, paint);
        using var picture = recorder.EndRecording();

        using Raster whole = new(250, 750), banded = new(250, 750);
        // 100 by 300 units on 250 by 750 pixels is a scale of 2.5. The blurred circle is then 200
        // pixels high, while twelve bands average 62.5, so it crosses several seams.
        whole.Draw(picture, SKRect.Create(100, 300));
        banded.Draw(picture, SKRect.Create(100, 300), bands: 12);
        // In a smaller clip Skia smooths some pixels of a curve's edge a little differently; all else is the same.
        var pairs = whole.Pixels.ToArray().Zip(banded.Pixels.ToArray()).ToList();
        // Two limits work together: fewer than one pixel in a hundred may differ, and none by more
        // than 32 of 255 in a channel, so a visible seam fails.
        Assert.True(pairs.Count(pair => pair.First != pair.Second) < pairs.Count / 100);
        Assert.All(pairs, pair => Assert.InRange(Enumerable.Range(0, 4).Max(shift =>
            Math.Abs((int)(pair.First >> (8 * shift) & 255) - (int)(pair.Second >> (8 * shift) & 255))), 0, 32));
    }

    // The engine takes a glyph's box from the font file and Skia draws its shape: the two must agree.
    [Theory]
    [InlineData('g', 0)]
    [InlineData('W', 0.11f)]
    [InlineData('é', 0.2f)]
    public void AGlyphFillsItsBoxWithoutBeingCut(char character, float stroke)
    {
        using var raster = Rasteriser.Rasterise(Font.Current.GlyphOf(character, 64, stroke)!, 1, grey: false);
        // Only pixels with more than a quarter of full alpha count as ink, which leaves out the
        // faint fringe of smoothing. The index gives the column by remainder and the row by
        // division.
        var inked = raster.Pixels.ToArray().Index().Where(pixel => pixel.Item >> 24 > 64).Select(pixel => pixel.Index).ToList();
        // Less than two empty pixels beside the ink would mean a cut glyph, more than three a box
        // too large for it.
        Assert.InRange(inked.Min(i => i % raster.Width), 2, 3);
        Assert.InRange(inked.Min(i => i / raster.Width), 2, 3);
        Assert.InRange(raster.Width - 1 - inked.Max(i => i % raster.Width), 2, 3);
        Assert.InRange(raster.Height - 1 - inked.Max(i => i / raster.Width), 2, 3);
    }

    // In the bars beside the screen, a backdrop must not show an edge or a colour that could pass for a button.
    [Fact]
    public void ABackdropForTheBarsIsSmallBlurredAndDimmed()
    {
        string file = Path.Combine(_runtime.DataFolder, "halves.svg");
        File.WriteAllText(file, """
            <svg xmlns="http://www.w3.org/2000/svg" width="400" height="800">
            <rect width="200" height="800" fill="#FF0000"/><rect x="200" width="200" height="800" fill="#FFFFFF"/></svg>
            """);
        using var raster = SoftBackdrops.Soften(new Picture("halves", file, new Vector2(400, 800)));
        uint[] row = raster.Pixels.Slice(raster.Height / 2 * raster.Width, raster.Width).ToArray();
        (uint red, uint white) = (row[2], row[^3]);

        // The sample is 400 by 800, so its height is the side that is brought to the fixed length,
        // with a border at both ends.
        Assert.Equal(SoftBackdrops.LongerSide + 2 * Raster.Border, raster.Height);
        Assert.True(row.Zip(row.Skip(1)).All(pair => Math.Abs((int)(pair.First & 255) - (int)(pair.Second & 255)) < 16));
        Assert.InRange(white & 255, 180u, 230u);
        // The second byte is green, which pure red lacks, so at least 5 shows that the halves were
        // mixed, and at most 60 that the left one stays red.
        Assert.InRange(red >> 8 & 255, 5u, 60u);
    }

    /// <summary>
    /// Wraps the shapes in a 20 by 20 SVG. The file is overwritten at each call, and its picture's
    /// name is what the log is searched for.
    /// </summary>
    private Raster Rasterise(string shapes, float scale = 1)
    {
        string file = Path.Combine(_runtime.DataFolder, "sample.svg");
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20">{shapes}</svg>""");
        return Rasteriser.Rasterise(new Picture("sample", file, new Vector2(20)), scale, grey: false);
    }
}
