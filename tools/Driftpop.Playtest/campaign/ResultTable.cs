namespace Driftpop.Playtest;

/// <summary>The results as Markdown.</summary>
internal static class ResultTable
{
    public const string ChartFile = "playtest.svg";

    private static readonly (string Title, Func<LevelResult, object> Value)[] Columns =
    [
        ("Level", result => result.Number),
        ("Mode", result => result.Level.ModeName),
        ("Difficulty", result => result.Level.Difficulty),
        ("Shots", result => result.Level.Shots),
        ("Wins", result => result.Wins.Length),
        ("Random wins", result => result.RandomWins),
        ("Shots left", result => result.MedianShotsLeft),
        ("Lowest", result => result.Score(0)),
        ("Median", result => result.Score(0.5)),
        ("Best", result => result.Score(1)),
        ("1/2/3 stars", result => $"{result.WinsWith(1)}/{result.WinsWith(2)}/{result.WinsWith(3)}"),
    ];

    public static string Write(LevelResult[] results)
    {
        string[][] rows =
        [
            [.. Columns.Select(column => column.Title)],
            [.. Columns.Select(_ => "--:")],
            .. results.Select(result => Array.ConvertAll(Columns, column => $"{column.Value(result)}")),
        ];
        int[] widths = [.. Columns.Select((_, column) => rows.Max(row => row[column].Length))];
        var padded = rows.Select(row => row.Select((cell, column) => cell.PadLeft(widths[column])));
        return string.Join('\n', padded.Select(row => $"| {string.Join(" | ", row)} |"));
    }

    public static string Page(LevelResult[] results, List<Check> checks) => $"""
        # Playtest results

        Written by the playtest's `report` command (see [levels.md](levels.md)) from {results[0].Plays.Length} plays
        of each level by the bot, and as many by one that aims at random.
        Shots left (the median) and scores are those of the bot's wins.

        ![Win rate, shots left and scores by level]({ChartFile})

        {string.Join('\n', checks.Select(check => $"- {check}"))}

        {Write(results)}

        """;
}
