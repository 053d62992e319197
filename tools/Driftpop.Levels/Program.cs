/*
 * Runs the level tool from the command line: Main checks the arguments and turns the outcome into
 * an exit code, while Run reads the campaign and packs it if that was asked and no problem was
 * found. The code is 2 for wrong usage, 1 for a refused campaign or a file error, and 0 otherwise.
 */
namespace Driftpop.Levels;

internal static class Program
{
    private const string Usage = """
        Usage: Driftpop.Levels check|pack [content folder]
          check  reports every problem of the levels in <content folder>/levels
          pack   checks, and then writes the level pack and the catalogue
        The content folder is ./content unless it is given.
        """;

    private static int Main(string[] args)
    {
        // One or two arguments get past this test, so args[0] exists below, while the folder may
        // be absent.
        if (args is not (["check" or "pack"] or ["check" or "pack", _]))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            return Run(args.ElementAtOrDefault(1) ?? "content", pack: args[0] == "pack");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static int Run(string contentFolder, bool pack)
    {
        var campaign = Campaign.Read(contentFolder);
        if (campaign.Problems.Count > 0)
        {
            campaign.Problems.ForEach(Console.Error.WriteLine);
            return 1;
        }

        if (pack)
        {
            LevelPacker.Write(campaign.Levels, contentFolder);
        }

        Console.WriteLine($"{campaign.Levels.Count} levels {(pack ? "packed" : "are sound")}.");
        return 0;
    }
}
