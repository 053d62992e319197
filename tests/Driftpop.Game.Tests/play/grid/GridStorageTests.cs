/*
 * Tests GridList, a grid stored by rows, against a dictionary. Random edits go to both, and after
 * each one the return value, the rows kept, the pooled rows in use and the cells in walking order
 * must agree. A second test probes the limits of the row range.
 */
using CsCheck;

namespace Driftpop.Game.Tests;

public sealed class GridStorageTests
{
    [Fact]
    public void AnySeriesOfEditsAgreesWithADictionaryAndKeepsExactlyTheRowsBetweenTheFilledOnes()
    {
        // The columns -10 to 19 fit; -11 and 20 lie just outside, so edits there must be refused
        // and leave the model alone.
        int[] columns = [-11, -10, 0, 19, 20];
        var edit = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 4].Select(i => columns[i]), Gen.Int[-3, 3]);
        edit.Array[0, 60].Sample(edits =>
        {
            var list = new GridList<string>();
            var model = new Dictionary<(int X, int Y), string>();
            foreach ((int number, (int kind, int x, int y)) in edits.Index())
            {
                string value = $"cell {number}";
                bool fits = x is >= -10 and < 20;
                switch (kind)
                {
                    case 0:
                        Assert.Equal(fits && model.TryAdd((x, y), value), list.AddCell(x, y, value));
                        break;
                    case 1:
                        // The assignment in the condition writes to the model only when the column
                        // fits.
                        Assert.Equal(fits && (model[(x, y)] = value) == value, list.Replace(x, y, value));
                        break;
                    default:
                        Assert.Equal(model.Remove((x, y)), kind == 2 ? list.RemoveCell(x, y) : list.Replace(x, y, null));
                        break;
                }

                int[] filled = [.. model.Keys.Select(cell => cell.Y).Order()];
                // Empty rows between the highest and the lowest filled one are kept too: cells at
                // 2 and -1 give 2, 1, 0, -1.
                int[] rows = filled is [] ? [] : [.. Enumerable.Range(filled[0], filled[^1] - filled[0] + 1).Reverse()];
                Assert.Equal(rows, list.CellRows.Select(row => row.Y));
                Assert.Equal(rows.Length, list.rowPool.countActive);
                Assert.Equal(model.OrderBy(cell => (-cell.Key.Y, cell.Key.X)).Select(cell => cell.Value), Walk(list));
            }
        });
    }

    /// <summary>
    /// Rows 100 down to -1099 fit, 1200 in all. int.MinValue could slip past a bounds check whose
    /// subtraction overflows.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    [InlineData(-1099, true)]
    [InlineData(-1100, false)]
    [InlineData(int.MinValue, false)]
    public void ARowBeyondTheStoreIsRefusedAndReadsAsMissing(int y, bool fits)
    {
        var list = new GridList<string>();

        Assert.Equal(fits, list.AddCell(0, y, "cell"));
        Assert.Equal(fits ? (1, y) : (-1, GridList<string>.INVALID_HEIGHT), (list.GetCellCount(y), list.LastRowHeight));
    }

    private static IEnumerable<string> Walk(GridList<string> list)
    {
        foreach (var row in list.CellRows)
        {
            foreach (string cell in row)
            {
                yield return cell;
            }
        }
    }
}
