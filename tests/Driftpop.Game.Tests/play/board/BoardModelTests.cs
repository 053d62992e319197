/*
 * Fires random shots at random boards and compares the game with a simple model. For each shot the
 * test copies the board beforehand, takes the landing cell from the game, and works out with Flood
 * which bubbles burst and which lose their hold on the roof. RandomBoard uses Flood too, to leave
 * out cells that would hang in the air, so that a board starts stable.
 */
namespace Driftpop.Game.Tests;

/// <summary>Real shots at random boards, against a plain flood fill.</summary>
public sealed class BoardModelTests : PlayFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WhatBurstsAndWhatFallsAgreesWithAFloodFill(int seed)
    {
        var random = new Random(seed);
        int bursts = 0, drops = 0;
        for (int board = 0; board < 4; board++)
        {
            var play = Game.EnterBoard("shots: 99\n" + RandomBoard(random));
            for (int shot = 0; shot < 25 && play.State == GameState.Playing; shot++)
            {
                var cells = Read(play);
                char color = "ABC"[random.Next(3)];
                play.Load(color).Shoot(random.Next(-70, 71));
                var landing = play.LastLanding!.Value;
                // Add throws if the cell was already filled, so this also checks that the shot
                // came to rest in an empty one.
                cells.Add(landing, color);

                var group = Flood([landing], cell => cells.GetValueOrDefault(cell) == color);
                var left = cells.Keys.Except(group.Count >= 3 ? group : []).ToHashSet();
                var held = Flood(left.Where(cell => cell.Row == 0), left.Contains);
                // A level is won once at most five roof cells are still held. The rest of the
                // board is then cleared, which is why the expected dictionary below is empty on a
                // win.
                bool isWon = held.Count(cell => cell.Row == 0) <= 5;
                bursts += group.Count >= 3 ? 1 : 0;
                drops += held.Count < left.Count ? 1 : 0;

                Assert.Equal(isWon, play.State == GameState.Win);
                Assert.Equal(cells.Where(cell => !isWon && held.Contains(cell.Key)).ToDictionary(), Read(play));
                Assert.Equal(play.Bubbles.Count, play.Scene.bubbleTracker.stockBubbleCount);
            }
        }

        Assert.True(bursts > 10 && drops > 3, $"Only {bursts} bursts and {drops} drops were compared.");
        Assert.Empty(Game.Log.Errors);
    }

    private static string RandomBoard(Random random)
    {
        var filled = Cells(rows: 8).Where(cell => cell.Row == 0 || random.Next(4) > 0).ToHashSet();
        var hanging = Flood(filled.Where(cell => cell.Row == 0), filled.Contains);
        var rows = Cells(rows: 8).GroupBy(cell => cell.Row, cell => hanging.Contains(cell) ? "ABC"[random.Next(3)] : '.');
        return string.Join('\n', rows.Select(row => new string(' ', row.Key % 2) + string.Join(' ', row)));
    }

    private static IEnumerable<Place> Cells(int rows) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, 11 - row % 2)
        select new Place(column, row);

    private static Dictionary<Place, char> Read(PlayDriver play) =>
        play.Bubbles.Select(bubble => PlayDriver.PlaceOf(bubble.m_bubbleDef))
            .ToDictionary(cell => cell, cell => play.SymbolAt(cell.Column, cell.Row));

    /// <summary>
    /// Grows the set until a pass adds nothing. The starting cells aren't tested themselves, and
    /// conducts must refuse cells off the board or the loop wouldn't end.
    /// </summary>
    private static HashSet<Place> Flood(IEnumerable<Place> from, Func<Place, bool> conducts)
    {
        HashSet<Place> reached = [.. from];
        for (int before = 0; reached.Count > before;)
        {
            before = reached.Count;
            // The neighbours are collected before the union, because a set can't be changed while
            // it is being enumerated.
            reached.UnionWith([.. reached.SelectMany(cell => cell.Neighbours).Where(conducts)]);
        }

        return reached;
    }
}
