/*
 * Reads the levels and output folder from the arguments, then hands over to the command named
 * first. Parsing comes before the choice of command, so a malformed level brings up the usage text
 * and exit code 2 whichever command was given. Only boards makes use of the levels.
 */
using System.Globalization;
using Driftpop.Snapshots;

// Draws the game with the window's own renderer into PNG files, for looking at many screens at once.
const string Usage = """
    Usage: Driftpop.Snapshots <command> [levels] [--out FOLDER]
      boards  the opening board of each level, twenty to a sheet
      story   the sample story over the first level, at three moments
      map     the vertical map from its foot to its head
    Levels are numbers and ranges such as 7 21-40; without any, all are meant. Pictures go to ./snapshots.
    """;

try
{
    string folder = "snapshots";
    List<int> levels = [];
    for (int i = 1; i < args.Length; i++)
    {
        if (args[i] == "--out" && i + 1 < args.Length)
        {
            // Steps past the folder name, so that the loop does not read it as a level.
            folder = args[++i];
        }
        else
        {
            string[] ends = args[i].Split('-', 2);
            int first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            // A lone number is both ends of its range: 7 gives one level, 21-40 gives twenty.
            levels.AddRange(Enumerable.Range(first, int.Parse(ends[^1], CultureInfo.InvariantCulture) - first + 1));
        }
    }

    switch (args.FirstOrDefault())
    {
        case "boards":
            BoardsCommand.Run(levels.Count > 0 ? levels : ShippedLevels(), folder);
            return 0;
        case "story":
            StoryCommand.Run(folder);
            return 0;
        case "map":
            VerticalMapCommand.Run(folder);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (FormatException)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// Takes the levels from the file names and sorts them as numbers, so 2 comes before 10.
static List<int> ShippedLevels() =>
    [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*.txt")
        .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture)).Order()];
