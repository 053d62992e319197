namespace Driftpop.Playtest;

// A run of paying shots.
public sealed partial class PlayDriver
{
    /// <summary>The pairs of <see cref="StreakBoard"/> from the lowest, each by its left cell.</summary>
    private static readonly (int Column, int Row, char Color)[] s_streak =
        [(9, 2, 'C'), (8, 1, 'B'), (6, 1, 'A'), (4, 1, 'C'), (2, 1, 'B'), (0, 1, 'A')];

    /// <summary>
    /// A level in which each of the first six shots bursts a pair, the sixth bringing super mode, and a seventh the
    /// roof's six bubbles, which wins. With six shots it is lost in super mode.
    /// </summary>
    public static string StreakBoard(int shots) => $"""
        shots: {shots}

        D D D D D D # # # # #
         A A B B C C A A B B
        . . . . . . . . . C C
        """;

    /// <summary>
    /// Plays the six paying shots of <see cref="StreakBoard"/>, each at the middle of its pair, and then, where a shot
    /// is left, the winning one.
    /// </summary>
    public PlayDriver PlayStreak()
    {
        foreach (var (column, row, color) in s_streak)
        {
            Load(color).ShootAt((PositionOf(column, row) + PositionOf(column + 1, row)) / 2);
        }

        if (ShotsLeft > 0)
        {
            Load('D').ShootAt((PositionOf(2, 0) + PositionOf(3, 0)) / 2);
        }

        return this;
    }
}
