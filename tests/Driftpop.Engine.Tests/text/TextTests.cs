/*
 * Checks how text is measured, wrapped, split, shrunk and drawn. The layout tests measure a
 * TextBlock directly, while the drawing tests set _label and look at the quads that the runtime
 * puts into _list. Plain has size 100 without letter spacing, so expected values follow from a
 * digit 0 of 56.5 and a line of 120.
 */
namespace Driftpop.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private static readonly TextStyle Plain = new() { Size = 100, LetterSpacing = 0 };

    private readonly HeadlessRuntime _runtime = new();
    private readonly DrawList _list = new();
    private readonly WorldText _label;

    public TextTests()
    {
        Node.Create("Camera").Add<Camera>().Size = 4.8f;
        _label = Node.Create("Label").Add<WorldText>();
    }

    public void Dispose() => _runtime.Dispose();

    // The widths were read from the font file with another tool.
    [Theory]
    [InlineData("10", 94.4, 120)]
    [InlineData("AV", 128.9, 120)]
    [InlineData("To", 107.8, 120)]
    [InlineData("é", 53.5, 120)]
    [InlineData("0 \r\n1", 56.5, 240)]
    [InlineData("<size=50%>0<size=200>0</size>0</size>", 169.5, 240)]
    [InlineData("<color=#FF0000>0</color>", 56.5, 120)]
    [InlineData("", 0, 0)]
    public void MeasuresWithTheFontsAdvancesAndKerning(string text, float width, float height)
    {
        var size = new TextBlock { Text = text, Style = Plain }.Measure();
        Assert.Equal(width, size.X, 0.01);
        Assert.Equal(height, size.Y, 0.01);
    }

    /// <summary>
    /// "00" is 113 wide, so 260 holds two words and 120 holds one. A width of 1 still gets one
    /// character on each line.
    /// </summary>
    [Theory]
    [InlineData("00 00 00", 260, 2)]
    [InlineData("00 00 00", 120, 3)]
    [InlineData("00000", 120, 3)]
    [InlineData("00", 1, 2)]
    public void WrapsBetweenWordsAndSplitsOnlyAWordThatIsTooLong(string text, float width, int lines) =>
        Assert.Equal(lines * 120, new TextBlock { Text = text, Style = Plain with { Wrap = true } }.Measure(width).Y, 0.01);

    /// <summary>
    /// Three zeros (169.5) fit into 180. With a separator the break comes earlier, right after it,
    /// which leaves "00" (113) as the widest line.
    /// </summary>
    [Theory]
    [InlineData("0/00", 113)]
    [InlineData("0\\00", 113)]
    [InlineData("0000", 169.5)]
    public void SplitsAWordThatIsTooLongAfterItsLastSeparatorThatFits(string text, float widest) =>
        Assert.Equal(widest, new TextBlock { Text = text, Style = Plain with { Wrap = true } }.Measure(180).X, 0.01);

    /// <summary>
    /// Without an outline each visible character is one quad, so the count shows that nothing was
    /// swallowed as a tag.
    /// </summary>
    [Theory]
    [InlineData("a<b")]
    [InlineData("<>")]
    [InlineData("</color>")]
    [InlineData("<size=big>")]
    [InlineData("<color=#12>")]
    public void WhatIsNotATagIsShown(string text) => Assert.Equal(text.Length, Draw(text, Plain with { Size = 20 }).Length);

    [Fact]
    public void AllOutlinesLieUnderAllFillsAndAColourTagReachesOnlyItsFill()
    {
        var (ink, red) = (Rgba.Hex(0x35235F), Rgba.Hex(0xFF0000));
        var quads = Draw("a <color=#FF0000>b</color>", Plain with { OutlineColor = ink });
        // The space draws nothing. Each letter has two outline quads, both letters in a first pass
        // and again in a second, so quads 0 and 2 belong to the same letter.
        Assert.Equal([ink, ink, ink, ink, Rgba.White, red], quads.Select(quad => quad.TopTint));
        Assert.Equal(7.5, quads[2].BottomLeft.Y - quads[0].BottomLeft.Y, 0.01);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void ShrunkTextIsWholeAndFillsItsBox(bool wrap, int repeats)
    {
        _label.Box = new Vector2(200, 90);
        var quads =
            Draw(string.Concat(Enumerable.Repeat("Pop the bubbles ", repeats)), Plain with { Wrap = wrap, ShrinkToFit = true });
        var ink = quads.Select(quad => Rect.Between(quad.BottomLeft, quad.TopRight)).Aggregate((a, b) => a.Union(b));
        // "Pop the bubbles " has 13 letters, so this count means that none was cut off.
        Assert.Equal(13 * repeats, quads.Length);
        Assert.InRange(ink.Width, 160, 204);
        Assert.InRange(ink.Height, 20, 94);
        Assert.True(Vector2.Distance(Screen.Size / 2, ink.Center) < 5);
    }

    [Fact]
    public void ARunningCounterNeitherJittersNorAllocates()
    {
        _label.Style = Plain with { EqualDigits = true };
        // The first run fills whatever is kept for reuse, so that the second can be held to no
        // allocation at all.
        CountUp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        float drift = CountUp();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, drift, 0.001);
        Assert.Equal("1,999", _label.Text);

        float CountUp()
        {
            float least = float.MaxValue, most = float.MinValue;
            for (int number = 1000; number < 2000; number++)
            {
                _label.SetNumber(number, "N0");
                _runtime.Draw(_list);
                // The first digit is 1 throughout, so its left edge moves only when the layout
                // does.
                float left = _list.Quads[0].BottomLeft.X;
                (least, most) = (Math.Min(least, left), Math.Max(most, left));
            }

            return most - least;
        }
    }

    private Quad[] Draw(string text, TextStyle style)
    {
        (_label.Text, _label.Style) = (text, style);
        _runtime.Draw(_list);
        // Copied, as _list is used again by the next draw.
        return _list.Quads.ToArray();
    }
}
