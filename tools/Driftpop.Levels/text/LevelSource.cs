using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Levels;

/// <summary>The path along which a windmill moves bubbles, with the line of the text that gives it.</summary>
public sealed record Ring(List<Place> Path, int Line);

/// <summary>A level as it is written. It need not be sound: <see cref="LevelChecker"/> tells.</summary>
public sealed class LevelSource(string file)
{
    public const int HardestDifficulty = 5;

    public string File { get; } = file;

    public LevelDefinition.GameMode Mode { get; set; }

    public int Shots { get; set; } = 20;

    public int[] Stars { get; set; } = [1000, 2000, 3000];

    /// <summary>How hard the level is meant to be, from 1. The game never sees it: the playtest sets the shots by it.</summary>
    public int Difficulty { get; set; } = 1;

    /// <summary>The backdrop, from 1.</summary>
    public int Sky { get; set; } = 1;

    /// <summary>Deals this many letters from A on. Without it the letters on the board are dealt.</summary>
    public int? ColorCount { get; set; }

    public int Story { get; set; }

    public int Tutorial { get; set; }

    public Place? GivenPivot { get; set; }

    /// <summary>Row by row from the roof.</summary>
    public List<Cell> Cells { get; } = [];

    public List<Ring> Rings { get; } = [];

    public string ModeName => Mode.ToString().ToLowerInvariant();

    public Place Pivot => GivenPivot ?? CellsOf(Kind.GhostBubble).FirstOrDefault()?.Place ?? default;

    public IEnumerable<int> BoardColors =>
        Cells.Where(cell => cell.Piece.IsLettered).Select(cell => cell.Piece.Color).Distinct().Order();

    public IEnumerable<int> DealtColors => ColorCount is { } count ? Enumerable.Range(0, count).Union(BoardColors) : BoardColors;

    /// <summary>The line of each field that the header gives.</summary>
    internal Dictionary<string, int> FieldLines { get; } = [];

    public IEnumerable<Cell> CellsOf(Kind kind) => Cells.Where(cell => cell.Piece.Kind == kind);

    /// <summary>A windmill cell turns the ring that it lies on, or else the first one that it touches.</summary>
    public Ring? RingOf(Cell windmill) =>
        Rings.Find(ring => ring.Path.Contains(windmill.Place))
        ?? Rings.Find(ring => ring.Path.Intersect(windmill.Place.Neighbours).Any());

    public IEnumerable<Cell> WindmillOf(Ring ring) => CellsOf(Kind.WindMillBubble).Where(cell => RingOf(cell) == ring);
}
