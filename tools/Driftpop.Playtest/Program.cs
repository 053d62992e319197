/*
 * Picks a command class by the first command-line word, hands it the remaining words, and turns
 * its result or failure into the process's exit code.
 */
namespace Driftpop.Playtest;

internal static class Program
{
    private const string Usage = """
        Usage: Driftpop.Playtest <command> [levels] [options]
          tune    sets the shots and star scores in the text of the levels
          report  plays the levels as they are and checks the results; for all levels it writes the table and the chart
          watch   prints one play, shot by shot: --seed N, --shots N, --player person|random|quick
          monkey  tries to break the game: --hours N (1), --from SEED (1); --seed N repeats one run and prints its trail
        Levels are numbers and ranges such as 7 21-40; without any, all are meant.
          --seeds N         plays of each level (20)
          --threads N       plays at a time (one for each core)
          --content FOLDER  holds the folder of levels (./content)
          --docs FOLDER     takes the table and the chart (./docs)
        """;

    private static int Main(string[] args)
    {
        try
        {
            // The word must match exactly, in lower case. An unknown one, or none at all, throws
            // with the whole usage text as its message, which the handler below prints.
            bool succeeded = args switch
            {
                ["tune", .. var rest] => TuneCommand.Run(rest),
                ["report", .. var rest] => ReportCommand.Run(rest),
                ["watch", .. var rest] => WatchCommand.Run(rest),
                ["monkey", .. var rest] => MonkeyCommand.Run(rest),
                _ => throw new FormatException(Usage),
            };
            // 1 means that the command ran to its end but returned false; 2 is kept for the
            // exceptions caught below. Other exceptions are left to end the process.
            return succeeded ? 0 : 1;
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }
}
