/*
 * Runs a series of checks over one written level and gathers every problem instead of stopping at
 * the first. Check is the entry: it makes a checker for the level, calls the checks in turn and
 * returns the problems sorted by line. The checks share the level, a lookup of its cells by place
 * and the problem list, which they fill through Refuse and RefuseField. They do not change the
 * level, and an empty result means that it passed.
 */
using Kind = ZorvikGame.Bubble.BubbleType.Type;
using Mode = ZorvikGame.Bubble.LevelDefinition.GameMode;

namespace Driftpop.Levels;

/// <summary>Finds what would make a level unplayable, unfair or other than its picture shows.</summary>
public sealed partial class LevelChecker
{
    private readonly LevelSource _level;
    private readonly Dictionary<Place, Cell> _board;
    private readonly List<LevelProblem> _problems = [];

    private LevelChecker(LevelSource level)
    {
        _level = level;
        // This throws if two cells share a place. LevelText makes one cell for each position of a
        // row, so a parsed level has no such pair.
        _board = level.Cells.ToDictionary(cell => cell.Place);
    }

    public static List<LevelProblem> Check(LevelSource level)
    {
        var checker = new LevelChecker(level);
        checker.CheckStars();
        checker.CheckColors();
        level.Cells.ForEach(checker.CheckCell);
        checker.CheckBodies();
        checker.CheckGoal();
        checker.CheckGoalsInSight();
        checker.CheckConnection();
        checker.CheckWindmills();
        // The sort is stable, so problems of the same line stay in the order in which the checks
        // found them.
        return [.. checker._problems.OrderBy(problem => problem.Line)];
    }

    private void CheckStars()
    {
        int[] stars = _level.Stars;
        // Equal scores are refused too, such as 1000 1000 3000. The array must hold three scores,
        // which LevelText sees to.
        if (!(0 < stars[0] && stars[0] < stars[1] && stars[1] < stars[2]))
        {
            RefuseField("stars", "the star scores must ascend from above 0");
        }
    }

    private void CheckColors()
    {
        int[] dealt = [.. _level.DealtColors];
        if (dealt.Length == 0)
        {
            RefuseField("colors", "no colour is dealt: the board needs a lettered bubble");
        }
        else if (dealt.Length > Legend.ColorLetters.Length)
        {
            RefuseField("colors", "there cannot be more than five colours");
            // A sixth colour has no letter, so the message below would index past the end of
            // ColorLetters.
            return;
        }

        // Only the "colors" field can cause this. With "colors: 3" and just A and C on the board,
        // 0, 1 and 2 are dealt and B is refused.
        foreach (int color in dealt.Except(_level.BoardColors))
        {
            RefuseField("colors", $"colour {Legend.ColorLetters[color]} is dealt but is not on the board");
        }
    }

    private void CheckCell(Cell cell)
    {
        var kind = cell.Piece.Kind;
        if (!cell.Place.IsOnBoard)
        {
            Refuse(cell, $"lies outside its row of {cell.Place.RowWidth}");
        }

        // The chain gives a cell at most one refusal for its kind, besides the one for its place.
        if (kind == Kind.RegularBubble)
        {
            Refuse(cell, "has a fixed colour, which the ammunition may never match; use a letter");
        }
        else if (kind is Kind.BombBubble or Kind.FireBubble or Kind.LavaBubble or Kind.RainbowBubble)
        {
            Refuse(cell, "is a booster, which can only be shot");
        }
        else if (kind == Kind.GhostBubble && _level.Mode != Mode.WHEEL)
        {
            Refuse(cell, "is a ghost, which only a wheel can hold");
        }
        else if (cell.Piece.Layers != 0 && !WearsLayers(kind))
        {
            Refuse(cell, "cannot wear ice or a cloud");
        }
    }

    /// <summary>
    /// Legend.Define takes ice or a cloud after any known word, even "brick ice", so a kind that
    /// may wear them has to be listed here.
    /// </summary>
    private static bool WearsLayers(Kind kind) =>
        kind is Kind.RandomBubble or Kind.RandomBubble2 or Kind.ChameleonBubble or Kind.LightBubble or Kind.Award3Bubble;

    private void CheckBodies()
    {
        HashSet<Place> covered = [];
        foreach (var head in _level.Cells)
        {
            foreach (var place in head.Body)
            {
                if (!place.IsOnBoard)
                {
                    Refuse(head, $"has a body that reaches outside the board at {place}");
                }
                else if (!_board.TryGetValue(place, out var cell))
                {
                    Refuse(head, $"covers {place}, which must be drawn as 'o'");
                }
                else if (!cell.Piece.IsBody || !covered.Add(place))
                {
                    // Add fails when an earlier head has covered the place, so of two heads that
                    // share an 'o' the later one is refused.
                    Refuse(head, $"has a body that overlaps another bubble at {place}");
                }
            }
        }

        foreach (var body in _level.CellsOf(Kind.GroupBody).Where(cell => !covered.Contains(cell.Place)))
        {
            Refuse(body, "is a body without an animal or a shield");
        }
    }

    private void CheckGoal()
    {
        switch (_level.Mode)
        {
            case Mode.CLASSIC when !Enumerable.Range(0, new Place(0, 0).RowWidth).All(x => _board.ContainsKey(new(x, 0))):
                Refuse(_level.Cells.FirstOrDefault()?.Line ?? 1, "the roof row of a classic level must be full");
                break;
            case Mode.SAVE when !_level.Cells.Exists(cell => cell.Piece.IsAnimal):
                RefuseField("mode", "a save level needs an animal");
                break;
            case Mode.HIT when !_level.CellsOf(Kind.DragonShieldBubble).Any():
                RefuseField("mode", "a hit level needs a shield");
                break;
            case Mode.WHEEL:
                CheckWheel();
                break;
        }
    }

    private void CheckConnection()
    {
        // A flood fill from the cells that hold others up. A place is marked as held when it is
        // pushed, so none is pushed twice and the loop ends.
        var open = new Stack<Place>(_level.Cells.Where(HoldsOthersUp).Select(cell => cell.Place));
        HashSet<Place> held = [.. open];
        while (open.TryPop(out var place))
        {
            foreach (var next in place.Neighbours)
            {
                if (_board.ContainsKey(next) && held.Add(next))
                {
                    open.Push(next);
                }
            }
        }

        // One refusal for each line of text is enough: five loose bubbles in a row give one
        // problem, at the first of them.
        foreach (var cell in _level.Cells.Where(cell => !held.Contains(cell.Place)).DistinctBy(cell => cell.Line))
        {
            Refuse(cell, $"is not connected to the {(_level.Mode == Mode.WHEEL ? "pivot" : "roof")}");
        }
    }

    private bool HoldsOthersUp(Cell cell) => _level.Mode == Mode.WHEEL
        ? cell.Place == _level.Pivot
        : cell.Place.Row == 0 || (_level.Mode == Mode.HIT && cell.Piece.Kind == Kind.DragonShieldBubble);

    private void Refuse(int line, string reason) => _problems.Add(new LevelProblem(_level.File, line, reason));

    private void Refuse(Cell cell, string reason) => Refuse(cell.Line, $"cell {cell.Place} {reason}");

    private void RefuseField(string name, string reason) => Refuse(_level.FieldLines.GetValueOrDefault(name, 1), reason);
}
