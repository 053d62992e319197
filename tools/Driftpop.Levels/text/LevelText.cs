/*
 * Parses the text of a level line by line into a LevelSource. Parse strips the comment from each
 * line and hands it to ReadLine, which sends it to ReadField, to the legend or to ReadRow by its
 * form. The reader keeps the line number, the board row and the legend between lines, so order
 * matters: a legend line affects only the rows below it. Faulty text raises a FormatException in
 * the helpers, which Parse turns into a LevelTextException with the line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Driftpop.Levels;

/// <summary>Reads the level format of docs/levels.md: header fields, legend lines and a picture of the board.</summary>
public sealed partial class LevelText
{
    private const int SkyCount = 5;

    /// <summary>
    /// The index here is used in HexPoint.MainDirections, so both must keep the same order.
    /// </summary>
    private static readonly string[] Compass = ["E", "NE", "NW", "W", "SW", "SE"];

    private readonly Legend _legend = new();
    private readonly LevelSource _level;
    private int _line;
    private int _row;

    private LevelText(string file) => _level = new LevelSource(file);

    [GeneratedRegex(@"^(\w+):(.*)$")]
    private static partial Regex FieldLine { get; }

    /// <summary>
    /// The '.' is left out because ReadRow takes it for an empty cell before it asks the legend.
    /// </summary>
    [GeneratedRegex(@"^([^\s.]) = (.+)$")]
    private static partial Regex LegendLine { get; }

    [GeneratedRegex(@"^([A-Z]+)(\d{0,2})$")]
    private static partial Regex Stride { get; }

    /// <exception cref="LevelTextException">A line makes no sense.</exception>
    public static LevelSource Parse(string text, string file = "level")
    {
        var reader = new LevelText(file);
        foreach (string line in text.Split('\n'))
        {
            try
            {
                // TrimEnd also drops the '\r' of Windows line ends. A line that holds just a
                // comment becomes empty and adds no row.
                reader.ReadLine(line.Split("//")[0].TrimEnd());
            }
            catch (FormatException exception)
            {
                throw new LevelTextException(new LevelProblem(file, reader._line, exception.Message));
            }
        }

        return reader._level;
    }

    /// <summary>The level as the game would load it from a pack. It is not checked, so a test can lay any board.</summary>
    public static LevelDefinition Define(string text, int number = 1) => LevelPacker.Define(Parse(text), number);

    private void ReadLine(string line)
    {
        // Counted before anything can throw, so the first line is 1 and an error names its own
        // line.
        _line++;
        if (FieldLine.Match(line) is { Success: true } field)
        {
            ReadField(field.Groups[1].Value, Words(field.Groups[2].Value));
        }
        else if (LegendLine.Match(line) is { Success: true } entry)
        {
            _legend.Define(entry.Groups[1].Value[0], Words(entry.Groups[2].Value));
        }
        else if (line.Length > 0)
        {
            // A blank line is skipped, so an empty row of the board must be drawn with at least
            // one '.'.
            ReadRow(line);
        }
    }

    private void ReadField(string name, string[] values)
    {
        // A level may have several rings, so that name alone may repeat. Each Ring keeps its own
        // line instead.
        if (name != "ring" && !_level.FieldLines.TryAdd(name, _line))
        {
            throw new FormatException($"'{name}' is given twice");
        }

        // The patterns also fix how many values a field takes: "stars: 1000 2000" fits none and
        // ends in the default case.
        switch (name, values)
        {
            case ("mode", [var mode and ("classic" or "wheel" or "save" or "hit")]):
                _level.Mode = GameUtil.ConverToEnumMode(mode);
                break;
            case ("shots", [var shots]):
                _level.Shots = Number(shots, min: 1);
                break;
            case ("stars", [_, _, _]):
                _level.Stars = [.. values.Select(score => Number(score))];
                break;
            case ("sky", [var sky]):
                _level.Sky = Number(sky, min: 1, max: SkyCount);
                break;
            case ("difficulty", [var difficulty]):
                _level.Difficulty = Number(difficulty, min: 1, max: LevelSource.HardestDifficulty);
                break;
            case ("colors", [var count]):
                _level.ColorCount = Number(count, min: 1, max: BubbleColor.MAX_BUBBLE_COLOR);
                break;
            case ("story", [var story]):
                _level.Story = Number(story);
                break;
            case ("tutorial", [var tutorial]):
                _level.Tutorial = Number(tutorial);
                break;
            case ("pivot", [var pivot]):
                _level.GivenPivot = ReadPlace(pivot);
                break;
            // This must stand before the general ring case, which would match "around" as a
            // starting place.
            case ("ring", ["around", var hub]):
                _level.Rings.Add(new Ring([.. ReadPlace(hub).Neighbours.Reverse()], _line));
                break;
            case ("ring", [var start, .. var strides]):
                _level.Rings.Add(new Ring(Walk(ReadPlace(start), strides), _line));
                break;
            default:
                throw new FormatException($"'{name}: {string.Join(' ', values)}' is no field of the header; see docs/levels.md");
        }
    }

    private void ReadRow(string line)
    {
        int indent = GameUtil.IsLongRow(_row) ? 0 : 1;
        foreach ((int position, char symbol) in line.Index().Where(character => character.Item != ' '))
        {
            // Cells stand two characters apart, so halving the position gives the column: in an
            // indented row, positions 1, 3 and 5 are columns 0, 1 and 2. Dots are held to this as
            // well. Columns past the end of the row are left to LevelChecker.
            if (position % 2 != indent)
            {
                throw new FormatException($"'{symbol}' stands between two cells: row {_row} is indented by {indent}");
            }

            if (symbol != '.')
            {
                _level.Cells.Add(new Cell(new Place(position / 2, _row), _legend[symbol], _line));
            }
        }

        _row++;
    }

    private static List<Place> Walk(Place start, string[] strides)
    {
        List<Place> path = [start];
        foreach (string stride in strides)
        {
            // A failed match has empty groups, so its direction is not found and it is refused
            // below, like an unknown one such as "EE".
            var parts = Stride.Match(stride).Groups;
            int direction = Array.IndexOf(Compass, parts[1].Value);
            if (direction < 0)
            {
                throw new FormatException($"'{stride}' is no step; use {string.Join(' ', Compass)}, with a count if need be");
            }

            // Without a count the step is taken once. "2,3 E2 SW" gives four places: the start,
            // two to the east and one to the south-west.
            for (int left = parts[2].Length > 0 ? Number(parts[2].Value) : 1; left > 0; left--)
            {
                path.Add(path[^1].Step(HexPoint.MainDirections[direction]));
            }
        }

        // A walk that returns to its start would hold that place twice, and the ring would be
        // refused for crossing itself. A lone start is kept, so the path is not empty.
        return path.Count > 1 && path[^1] == start ? path[..^1] : path;
    }

    private static Place ReadPlace(string text) => text.Split(',') is [var column, var row]
        ? new Place(Number(column), Number(row))
        : throw new FormatException($"'{text}' is no cell; write column,row");

    /// <summary>
    /// A number too large for an int fails to parse and gets the same message as one out of range.
    /// </summary>
    private static int Number(string text, int min = 0, int max = 1_000_000) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{text}' is no number from {min} to {max}");

    /// <summary>
    /// A null separator splits at any white space, and a field without values gives an empty array.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
