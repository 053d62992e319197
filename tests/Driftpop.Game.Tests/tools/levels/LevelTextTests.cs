/*
 * Checks how a level's text becomes the game's definition, and which texts are accepted or
 * refused. One test compares a whole definition field by field. The others send short texts
 * through Check, which parses them, runs the checker and returns the problems from both steps as
 * strings. The shared constants end or begin at known rows, so the line numbers and the lowest row
 * that a case expects depend on their exact length.
 */
namespace Driftpop.Game.Tests;

public class LevelTextTests
{
    private const string Roof = "A A A A A B B B B B B|";
    private const string Wheel = "mode: wheel|.| .|.| .|";

    // Seven rows that hang from the one above them, from an odd row and from an even one.
    private const string OddDown = " A|A| A|A| A|A| A";
    /// <summary>
    /// The height cases turn on the lowest row. Under a classic roof, OddDown ends on row 7 and
    /// passes; row 9 is refused because the roof rests half under the bar; row 8 is refused because
    /// a hung shot would make it 9; row 10 passes again. A pet on row 1 shifts each of these by
    /// one: 8 passes, 9 and 10 are refused.
    /// </summary>
    private const string EvenDown = "A| A|A| A|A| A|A";

    // A shield on row 2 of a board whose lowest row is 12: its head lies above the view when play begins, its lowest cells in it.
    private const string DeepShield = "mode: hit|A A| o o|o S o| o o|" + EvenDown + "| A|A";

    /// <summary>
    /// Text counts rows downwards from 0, while the game's y falls below 0, so column 4 of row 1
    /// becomes (4, -1).
    /// </summary>
    [Fact]
    public void TheTextBecomesWhatTheGameLays()
    {
        var level = LevelText.Define("""
            // A comment.
            mode: hit
            shots: 12
            stars: 10 20 30
            sky: 4
            ring: 1,1 E SW NW
            x = light ice cloud

            C d 1 x o o
             . X . o S o
            . . ? . o o
            """);

        Assert.Equal((LevelDefinition.GameMode.HIT, 12, 4), (level.gameMode, level.queue, level.episodeIndex));
        Assert.Equal([10, 20, 30], level.starLevel);
        // The colour numbers follow the letters from A as 0. B, number 1, is nowhere on this board
        // and is left out.
        Assert.Equal([0, 2, 3], level.usedColors);
        // Each tuple is column, y, type, colour and layers. The 3 of x joins its two layers, 1 and
        // 2. The o cells are the shield's body and the X is a windmill, so neither has an entry
        // here.
        Assert.Equal(
            [(0, 0, 1, 2, 0), (1, 0, 1, 3, 1), (2, 0, 1, 0, 2), (3, 0, 11, 0, 3), (4, -1, 52, 0, 0), (2, -2, 8, 0, 0)],
            level.bubbleList.Select(bubble => (bubble.pos.x, bubble.pos.y, bubble.type, bubble.color, bubble.attr)));
        Assert.Equal([new(4, -1)], level.grid6ConvexPos);
        Assert.Equal([new(1, -1)], Assert.Single(level.gearsList));
        // From 1,1 the steps E, SW and NW visit 2,1 and 2,2 and return to the start, which is
        // listed once.
        Assert.Equal([new(1, -1), new(2, -1), new(2, -2)], Assert.Single(level.ringPosList));
    }

    // In the tables '|' ends a line.
    [Theory]
    [InlineData("mode: save|A . B| Q . P|o o")]
    [InlineData("mode: hit|A| .|. o o| o S o|. o o B")]
    [InlineData(Wheel + ". . . . A G B| . . . . A B")]
    [InlineData("ring: around 1,2|ring: 4,1 E2 SW2 NW2|" + Roof + " A A . . X B X|A X B| A B")]
    [InlineData("x = award cloud|colors: 2|" + Roof + " x a 2 % ? W # * ! +|@ F")]
    [InlineData(Roof + OddDown)]
    [InlineData(Roof + OddDown + "|A| A|A")]
    [InlineData("mode: save|A A| P|" + EvenDown)]
    [InlineData(DeepShield + "| A")]
    public void ASoundLevelPasses(string text) => Assert.Empty(Check(text));

    /// <summary>
    /// The number is the line in the text, counted from 1, that the message must name. Other
    /// problems may be reported beside the expected one.
    /// </summary>
    [Theory]
    [InlineData("A A A A A B B B B B B B", 1, "outside its row of 11")]
    [InlineData(Roof + " A A A A A B B B B B B", 2, "outside its row of 10")]
    [InlineData(Roof + " A|. . . B", 3, "not connected")]
    [InlineData("mode: save|Q| o", 2, "outside the board")]
    [InlineData("mode: save|A Q| o B", 2, "overlaps")]
    [InlineData("mode: save|A Q Q| o o o", 2, "overlaps")]
    [InlineData("mode: save|A Q| o", 2, "must be drawn")]
    [InlineData(Roof + " o", 2, "without an animal")]
    [InlineData("colors: 6|" + Roof + " C D E", 1, "more than five")]
    [InlineData("colors: 3|" + Roof, 1, "C is dealt")]
    [InlineData("mode: save|? P", 1, "no colour")]
    [InlineData("r = red|" + Roof + " r", 3, "fixed colour")]
    [InlineData("f = fire|" + Roof + " f", 3, "booster")]
    [InlineData("w = wood ice|" + Roof + " w", 3, "cannot wear")]
    [InlineData("shots: 9|A A A A A . B B B B B", 2, "roof row")]
    [InlineData("shots: 9|mode: save|A", 2, "needs an animal")]
    [InlineData("mode: hit|A", 1, "needs a shield")]
    [InlineData(Wheel + ". . . . G A G", 1, "exactly one ghost")]
    [InlineData(Wheel + ". . . . A A B", 1, "exactly one ghost")]
    [InlineData(Wheel + ". . . . A G B|pivot: 4,4", 1, "on its pivot")]
    [InlineData(Wheel + ". . . . A G . B", 6, "not connected to the pivot")]
    [InlineData(Wheel + ". A A A A G B", 6, "turn into an edge")]
    [InlineData(Roof + " G", 2, "only a wheel")]
    [InlineData("ring: 1,1 E2|" + Roof + " . X", 1, "is open")]
    [InlineData("ring: around 2,1|" + Roof + " . . X", 1, "the roof")]
    [InlineData("ring: around 0,2|" + Roof + " A|X", 1, "a wall")]
    [InlineData("ring: around 2,2|" + Roof + " . X . Q|. . . o o", 1, "a body")]
    [InlineData("ring: around 2,2|ring: around 4,2|" + Roof + " . X . . X", 2, "another ring")]
    [InlineData("ring: around 2,2|" + Roof, 1, "no windmill")]
    [InlineData(Roof + " X", 2, "without a ring")]
    [InlineData("stars: 0 1 2|" + Roof, 1, "ascend")]
    [InlineData("sky: 2|stars: 5 9 9|" + Roof, 2, "ascend")]
    [InlineData(Roof + "A", 2, "between two cells")]
    [InlineData(Roof + " Z", 2, "not in the legend")]
    [InlineData(Roof + OddDown + "|A| A", 1, "rests half under the top bar")]
    [InlineData("mode: save|A A| P|" + EvenDown + "| A|A", 3, "rests half under the top bar")]
    [InlineData(DeepShield, 4, "rests half under the top bar")]
    [InlineData(Roof + OddDown + "|A", 1, "once a shot hangs a row below")]
    [InlineData("mode: save|A A| P|" + EvenDown + "| A", 3, "once a shot hangs a row below")]
    [InlineData("mode: time", 1, "no field")]
    [InlineData("sky: 6", 1, "from 1 to 5")]
    [InlineData("shots: 5|shots: 6", 2, "twice")]
    public void ABadLevelIsRefusedWithItsFileLineAndReason(string text, int line, string reason) =>
        Assert.Contains(Check(text), problem => problem.StartsWith($"007.txt:{line}: ") && problem.Contains(reason));

    /// <summary>
    /// A text can fail in two places: the parser throws at the first thing it cannot read, while
    /// the checker returns a list. Both come back in the form "007.txt:line: reason", so a case
    /// need not know which step refused it.
    /// </summary>
    private static IEnumerable<string> Check(string text)
    {
        try
        {
            // Parsing happens here, inside the try; only the conversion to strings waits until the
            // result is enumerated.
            return LevelChecker.Check(LevelText.Parse(text.Replace('|', '\n'), "007.txt")).Select(problem => problem.ToString());
        }
        catch (LevelTextException exception)
        {
            return [exception.Message];
        }
    }
}
