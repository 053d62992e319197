/*
 * Checks that each ring closes, has a windmill and crosses nothing in its way, and that each
 * windmill has a ring to turn.
 */
using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Levels;

public sealed partial class LevelChecker
{
    private void CheckWindmills()
    {
        HashSet<Place> taken = [];
        foreach (var ring in _level.Rings)
        {
            // Two neighbouring places would pass the second test, so the count is needed too.
            if (ring.Path.Count < 3 || !ring.Path[^1].Neighbours.Contains(ring.Path[0]))
            {
                Refuse(ring.Line, $"the ring is open: it starts at {ring.Path[0]} and ends at {ring.Path[^1]}");
            }

            if (!_level.WindmillOf(ring).Any())
            {
                Refuse(ring.Line, "the ring has no windmill on it or beside it");
            }

            foreach (var place in ring.Path)
            {
                // The set spans all the rings, so a place met a second time is refused without a
                // look at the board.
                if ((taken.Add(place) ? ObstacleAt(place) : "itself or another ring") is { } obstacle)
                {
                    Refuse(ring.Line, $"the ring crosses {obstacle} at {place}");
                }
            }
        }

        foreach (var windmill in _level.CellsOf(Kind.WindMillBubble).Where(cell => _level.RingOf(cell) is null))
        {
            Refuse(windmill, "is a windmill without a ring");
        }
    }

    /// <summary>
    /// The roof is tested before the walls, so a place in row 0 counts as roof even beyond the
    /// sides. An empty cell is no obstacle.
    /// </summary>
    private string? ObstacleAt(Place place) => place switch
    {
        { Row: <= 0 } => "the roof",
        { IsOnBoard: false } => "a wall",
        _ => _board.GetValueOrDefault(place) switch
        {
            { Piece.Kind: Kind.GhostBubble } => "the pivot",
            { } cell when cell.Piece.IsBody || cell.Body.Any() => "a body",
            _ => null,
        },
    };
}
