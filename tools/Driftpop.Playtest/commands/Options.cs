/*
 * Parses a command's arguments once, in the constructor, into a set of level numbers and a table
 * of named values. Commands then read the values through Text and Number, load the chosen levels
 * with ReadLevels, and pair them with seeds through Attempts. A number is checked only when it is
 * asked for, so a bad one throws at that point and not in the constructor.
 */
using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>What follows the command's name: ranges of levels, and options of the form <c>--name value</c>.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> _named = [];
    /// <summary>
    /// Empty means that no level was named, which ReadLevels takes as all of them.
    /// </summary>
    private readonly SortedSet<int> _numbers = [];

    /// <exception cref="FormatException">An argument is neither a range nor one of the known options.</exception>
    public Options(string[] args, params string[] known)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                // A lone number is both ends of its range. "3-7" gives five numbers from 3, "5"
                // gives one, and "7-3" is refused since the end must be at least the first.
                string[] ends = args[i].Split('-', 2);
                int first = Positive(ends[0]);
                _numbers.UnionWith(Enumerable.Range(first, Positive(ends[^1], least: first) - first + 1));
            }
            else if (known.Contains(args[i][2..]) && i + 1 < args.Length)
            {
                // Moves the index past the value, so that it is not read as a range. A repeated
                // option keeps its last value.
                _named[args[i][2..]] = args[++i];
            }
            else
            {
                throw new FormatException($"{args[i]} is no option of this command, or lacks its value.");
            }
        }
    }

    public bool NamesLevels => _numbers.Count > 0;
    public int Seeds => Number("seeds") ?? CampaignChecks.Seeds;
    public int Threads => Number("threads") ?? Environment.ProcessorCount;

    public string? Text(string name) => _named.GetValueOrDefault(name);

    public int? Number(string name) => Text(name) is { } text ? Positive(text) : null;

    /// <summary>The named levels, or else all, read from their text. Those with problems are reported and left out.</summary>
    public SortedDictionary<int, LevelSource> ReadLevels(out bool allAreSound)
    {
        // Sorted by number, as the file system promises no order; the watch command relies on the
        // first being the lowest.
        SortedDictionary<int, LevelSource> levels = [];
        allAreSound = true;
        foreach (string file in Directory.GetFiles(Path.Combine(Text("content") ?? "content", "levels"), "*.txt"))
        {
            // Files whose names are not numbers are passed over without a report.
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), out int number)
                && (!NamesLevels || _numbers.Contains(number)))
            {
                var read = Campaign.ReadFile(file);
                read.Problems.ForEach(Console.Error.WriteLine);
                allAreSound &= read.Problems.Count == 0;
                if (read.Problems.Count == 0)
                {
                    levels[number] = read.Levels[0];
                }
            }
        }

        // Never returns an empty set, so callers may take the first level unchecked.
        return levels.Count > 0 ? levels : throw new FormatException("There is no sound level to play.");
    }

    /// <summary>An attempt at each level with each seed.</summary>
    public IEnumerable<Attempt> Attempts(IEnumerable<KeyValuePair<int, LevelSource>> levels, int? seeds = null) =>
        levels.SelectMany(level =>
            Enumerable.Range(1, seeds ?? Seeds).Select(seed => new Attempt(level.Key, level.Value, seed)));

    private static int Positive(string text, int least = 1) =>
        int.TryParse(text, out int number) && number >= least && number < 100_000
            ? number
            : throw new FormatException($"'{text}' is no number from {least} to 99999.");
}
