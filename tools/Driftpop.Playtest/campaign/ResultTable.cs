/*
 * Turns the results of a run into Markdown. Write builds the table alone, which the report command
 * also prints to the console, and Page sets that same table in a whole document with the chart,
 * the figures and the checks. Both take the levels in the order of the array.
 */
namespace Driftpop.Playtest;

/// <summary>The results as Markdown.</summary>
internal static class ResultTable
{
    /// <summary>
    /// The report command saves the chart under this name and Page links to it without a folder, so
    /// the chart and the page must lie side by side.
    /// </summary>
    public const string ChartFile = "playtest.svg";

    /// <summary>
    /// Each entry pairs a heading with the way to get its cell, and the order here is the order in
    /// the table. Write derives headings, rule, cells and widths from this list, so a new column
    /// needs only a new entry.
    /// </summary>
    private static readonly (string Title, Func<LevelResult, object> Value)[] Columns =
    [
        ("Level", result => result.Number),
        ("Mode", result => result.Level.ModeName),
        ("Difficulty", result => result.Level.Difficulty),
        ("Shots", result => result.Level.Shots),
        ("Wins", result => result.Bot.Wins.Length),
        ("Person wins", result => result.Person.Wins.Length),
        ("Random wins", result => result.RandomAim.Wins.Length),
        ("Shots left", result => result.Bot.MedianShotsLeft),
        ("Person left", result => result.Person.MedianShotsLeft),
        ("Quick left", result => result.Quick.MedianShotsLeft),
        ("Lowest", result => result.Person.Score(0)),
        ("Median", result => result.Person.Score(0.5)),
        ("Best", result => result.Person.Score(1)),
        ("Bot's stars", result => StarCounts(result.Bot)),
        ("Person's stars", result => StarCounts(result.Person)),
        ("Quick's stars", result => StarCounts(result.Quick)),
    ];

    private static string StarCounts(Plays plays) => $"{plays.WinsWith(1)}/{plays.WinsWith(2)}/{plays.WinsWith(3)}";

    public static string Write(LevelResult[] results)
    {
        // The heading and the rule are rows like the others, so that they are padded along with
        // them. The colon at the rule's end aligns the column to the right.
        string[][] rows =
        [
            [.. Columns.Select(column => column.Title)],
            [.. Columns.Select(_ => "--:")],
            .. results.Select(result => Array.ConvertAll(Columns, column => $"{column.Value(result)}")),
        ];
        // The two fixed rows keep Max from failing on an empty sequence when there are no results.
        int[] widths = [.. Columns.Select((_, column) => rows.Max(row => row[column].Length))];
        // Padding on the left lines the numbers up in the plain text too: under "Level", five
        // wide, a 7 gets four spaces before it.
        var padded = rows.Select(row => row.Select((cell, column) => cell.PadLeft(widths[column])));
        return string.Join('\n', padded.Select(row => $"| {string.Join(" | ", row)} |"));
    }

    /// <summary>
    /// Needs at least one result, because the number of plays is read from the first level's bot
    /// and stated for all. The win rates and shots in the prose are fixed text, so they must be
    /// edited by hand when the checks change.
    /// </summary>
    public static string Page(LevelResult[] results, List<Check> checks, string measuredOn) => $"""
        # Playtest results

        Measured on {measuredOn}.
        Written by the playtest's `report` command (see [levels.md](levels.md)) from {results[0].Bot.All.Length} plays
        of each level by the bot, as many by the person (the bot with a newcomer's skill), by one that aims at random and
        by the quick player (the bot with a sharp eye and a steady hand, which clears a level in about the fewest shots).
        Shots left are the median of each one's wins; the scores are those of the person's wins, which set the stars.
        The stars are counted as wins with one, two and three, and count what the shots left add as they fly into the
        buckets. A win with half the shots left or more, whoever played it, is meant to earn two stars at least. On a
        level that opens a booster, the person and the quick player take the free try that its tutorial holds out.

        The person is meant to win the first ten levels as a newcomer does: nearly always, at least 95% of its plays of
        levels 1 to 5 and 90% of 6 to 10, with about as many shots left as a newcomer had in the real window on levels 3
        to 9, 8 to 15 (see [levels.md](levels.md) for why not fewer wins).

        ![Win rate, shots left and scores by level]({ChartFile})

        {string.Join('\n', CampaignChecks.Figures(results).Select(figure => $"- {figure}"))}

        {string.Join('\n', checks.Select(check => $"- {check}"))}

        {Write(results)}

        """;

}
