using System.Globalization;

namespace Driftpop.Game.Tests;

public sealed class FallTests : GameFixture
{
    private const int FramesBetweenSamples = 10;

    /// <summary>
    /// Two large drops in one game, so that the second falls on whatever the first left behind, are the same as when
    /// they were recorded: the same bubbles at the same places, bouncing off the same walls, rims and gadgets.
    /// </summary>
    [Fact]
    public void LargeDropsFallAsRecorded()
    {
        string[] expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "bubbles", "large-drops.txt"));
        var actual = RecordDrops(2);
        string written = Path.Combine(Path.GetTempPath(), "large-drops.txt");
        File.WriteAllLines(written, actual);

        for (int i = 0; i < Math.Min(expected.Length, actual.Count); i++)
        {
            Assert.True(Matches(expected[i], actual[i]), $"Line {i + 1}: {actual[i]} for {expected[i]}; all in {written}");
        }

        Assert.Equal(expected.Length, actual.Count);
    }

    /// <summary>Per drop: its length, then every tenth frame each falling bubble's place, by order of first sight.</summary>
    private List<string> RecordDrops(int drops)
    {
        List<string> lines = [];
        for (int drop = 0; drop < drops; drop++)
        {
            var play = Game.EnterBoard(PlayDriver.LargeDropBoard);
            var falling = play.Scene.levelTransform.hangRoot;
            play.Load('A').Fire();
            Game.RunUntil(() => falling.ChildCount > 0);
            Dictionary<Node, int> seen = [];
            int frame = 0;
            for (; falling.ChildCount > 0; frame++)
            {
                foreach (var bubble in frame % FramesBetweenSamples == 0 ? falling.Children : [])
                {
                    int id = seen.TryAdd(bubble, seen.Count) ? seen.Count - 1 : seen[bubble];
                    lines.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} {id} {bubble.XY.X:F3} {bubble.XY.Y:F3}"));
                }

                Game.Step();
            }

            lines.Add($"drop {drop}: {seen.Count} bubbles, {frame} frames, score {play.Score}");
        }

        return lines;
    }

    // Places are written to a thousandth, and one that lies on a rounding boundary may print either way.
    private static bool Matches(string expected, string actual)
    {
        var (e, a) = (expected.Split(' '), actual.Split(' '));
        if (e.Length != 4 || a.Length != 4 || e[0] == "drop")
        {
            return expected == actual;
        }

        return e[0] == a[0] && e[1] == a[1]
            && Enumerable.Range(2, 2).All(i => Math.Abs(Parse(e[i]) - Parse(a[i])) <= 0.0011);

        static double Parse(string number) => double.Parse(number, CultureInfo.InvariantCulture);
    }
}
