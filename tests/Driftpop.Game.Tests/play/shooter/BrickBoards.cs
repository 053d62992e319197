namespace Driftpop.Game.Tests;

/// <summary>Boards of bricks, on which a shot only sticks. The roof row deals three colours.</summary>
internal static class BrickBoards
{
    /// <param name="symbolAt">Gives a cell, by column and row, a symbol other than a brick.</param>
    public static string Wall(int rows, Func<int, int, char?>? symbolAt = null, string header = "shots: 999")
    {
        char SymbolAt(int column, int row) => symbolAt?.Invoke(column, row) ?? (row == 0 && column < 3 ? "ABC"[column] : '#');
        string Row(int row) => (row % 2 == 0 ? "" : " ")
            + string.Join(' ', Enumerable.Range(0, 11 - row % 2).Select(column => SymbolAt(column, row)));

        return $"{header}\n{string.Join('\n', Enumerable.Range(0, rows).Select(Row))}";
    }
}
