/*
 * Builds the picture as text, shape by shape, in one string builder. Panel moves the baseline down
 * and sets the scale, and the Bars and Dots calls after it draw against both until the next Panel,
 * so their order matters. X and Y turn a column index and a value into picture coordinates. Later
 * shapes cover earlier ones, which is why wide bars come before narrow ones and dots come last.
 */
using System.Text;

namespace Driftpop.Playtest;

/// <summary>The results as an SVG picture: three panels, one above the other, with a column for each level.</summary>
internal sealed class ResultChart(LevelResult[] results)
{
    private const int Width = 1200;
    private const int Left = 60;
    private const int Right = Width - 20;
    private const int PanelHeight = 180;
    private const int PanelPitch = 250;
    private const int GridLines = 4;
    private const string Blue = "#5b9bd5";
    private const string Navy = "#1f4e79";
    private const string Pale = "#cfe0f1";
    private const string Red = "#c8372d";
    private const string Gold = "#e09a12";
    private const string Ink = "#33333d";

    private readonly StringBuilder _svg = new();
    /// <summary>
    /// Starts one pitch too high, at -30, because Panel adds the pitch before it draws: the
    /// baselines fall at 220, 470 and 720.
    /// </summary>
    private int _baseline = PanelHeight + 40 - PanelPitch;
    /// <summary>
    /// The value at the top edge of the current panel. Y divides by it, so Panel must set it, above
    /// zero, before anything is drawn.
    /// </summary>
    private double _top;

    private double ColumnWidth => (double)(Right - Left) / results.Length;

    public static string Draw(LevelResult[] results) => new ResultChart(results).Draw();

    private string Draw()
    {
        Panel("Win rate, %", 100, ("bot", Blue), ("person", Navy), ("bot aimed at", Ink), ("random aim", Red));
        Bars(Blue, result => 100 * result.Bot.WinRate);
        Bars(Navy, result => 100 * result.Person.WinRate, narrow: true);
        Dots(Ink, result => 100 * Tuning.WinRateFor(result.Level.Difficulty));
        Dots(Red, result => 100 * result.RandomAim.WinRate);

        Panel("Shots", Tuning.MostShots, ("given", Pale), ("left: bot", Blue), ("left: person", Navy));
        Bars(Pale, result => result.Level.Shots);
        Bars(Blue, result => result.Bot.MedianShotsLeft);
        Bars(Navy, result => result.Person.MedianShotsLeft, narrow: true);

        // Rounds up to the next 20,000 for even grid lines. The added 1 keeps the scale above zero
        // when the person won nothing, and lifts a best of exactly 40,000 to a top of 60,000.
        double best = Math.Ceiling(results.Max(result => result.Person.Score(1) + 1) / 20_000.0) * 20_000;
        Panel("The person's winning scores", best, ("lowest to best", Pale), ("two stars", Blue), ("three stars", Gold));
        // Quantiles 0 and 1 are the lowest and the highest winning score. With one win, or none,
        // they are equal and the bar has no height.
        Bars(Pale, result => result.Person.Score(1), from: result => result.Person.Score(0));
        Dots(Blue, result => result.Level.Stars[1]);
        Dots(Gold, result => result.Level.Stars[2]);

        // The height allows for three panels, so another Panel call needs a larger factor here.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{3 * PanelPitch}"
              font-family="sans-serif" font-size="13">
            <rect width="100%" height="100%" fill="#fff"/>
            {_svg}</svg>

            """;
    }

    private void Panel(string title, double top, params (string Name, string Color)[] legend)
    {
        _baseline += PanelPitch;
        _top = top;
        // Y depends on the baseline and scale set just above. The headline sits 14 above the
        // panel's top edge, at 26 in the first panel.
        double headline = Y(top) - 14;
        Text(Left, headline, title, "font-weight=\"bold\"");
        foreach (var (index, (name, color)) in legend.Index())
        {
            Box(Left + 260 + 140 * index, headline - 10, 11, 11, color);
            Text(Left + 276 + 140 * index, headline, name);
        }

        // Runs to the count inclusive, as the baseline gets a line too: a top of 100 gives 0, 25,
        // 50, 75 and 100.
        for (int line = 0; line <= GridLines; line++)
        {
            double value = top * line / GridLines;
            Box(Left, Y(value), Right - Left, 1, "#e4e4e8");
            Text(Left - 6, Y(value) + 4, $"{value:0}", "text-anchor=\"end\"");
        }

        // Labels go by level number but are placed by index, so they stay right when the results
        // skip levels. The first column is labelled whatever its number.
        foreach (var (index, result) in results.Index().Where(level => level.Index == 0 || level.Item.Number % 10 == 0))
        {
            Text(X(index), _baseline + 17, $"{result.Number}", "text-anchor=\"middle\"");
        }
    }

    /// <param name="narrow">Leaves the edges of the bars beneath it in sight.</param>
    private void Bars(string color, Func<LevelResult, double> to, Func<LevelResult, double>? from = null, bool narrow = false)
    {
        double width = (narrow ? 0.4 : 0.8) * ColumnWidth;
        foreach (var (index, result) in results.Index())
        {
            // Y grows downwards in SVG, so the larger value has the smaller coordinate, and bottom
            // minus top is the height.
            double top = Y(to(result)), bottom = Y(from?.Invoke(result) ?? 0);
            Box(X(index) - width / 2, top, width, bottom - top, color);
        }
    }

    private void Dots(string color, Func<LevelResult, double> value)
    {
        foreach (var (index, result) in results.Index())
        {
            _svg.Append($"<circle cx=\"{X(index):0.#}\" cy=\"{Y(value(result)):0.#}\" r=\"2.3\" fill=\"{color}\"/>\n");
        }
    }

    private void Box(double x, double y, double width, double height, string color) =>
        _svg.Append($"<rect x=\"{x:0.#}\" y=\"{y:0.#}\" width=\"{width:0.#}\" height=\"{height:0.#}\" fill=\"{color}\"/>\n");

    /// <summary>
    /// The text goes in unescaped, so it must already be valid as XML content.
    /// </summary>
    private void Text(double x, double y, string text, string style = "") =>
        _svg.Append($"<text x=\"{x:0.#}\" y=\"{y:0.#}\" fill=\"{Ink}\" {style}>{text}</text>\n");

    /// <summary>
    /// The half puts the point in the middle of its column: with 100 levels a column is 11.2 wide,
    /// and the first centre is 65.6.
    /// </summary>
    private double X(int index) => Left + (index + 0.5) * ColumnWidth;

    /// <summary>
    /// Zero lies on the baseline and the top value 180 above it: 50 of 100 in the first panel gives
    /// 220 - 90 = 130.
    /// </summary>
    private double Y(double value) => _baseline - PanelHeight * value / _top;
}
