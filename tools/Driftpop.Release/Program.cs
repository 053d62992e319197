/*
 * Turns the command line into one of two runs: build writes the archives and then checks them,
 * while check only checks what the folder already holds. The exit code is 0 when the check finds
 * nothing, 1 for a problem found or a ReleaseException, and 2 for arguments that don't fit.
 */
using System.Text.RegularExpressions;

namespace Driftpop.Release;

internal static partial class Program
{
    private static int Main(string[] args)
    {
        // The whole version must match, so 1.0 and v1.0.0 end here; arguments after the folder are
        // ignored.
        if (args is not [("build" or "check") and var command, var version, ..] || !PlainVersion().IsMatch(version))
        {
            Console.Error.WriteLine("""
                Usage: Driftpop.Release build VERSION [FOLDER]   writes the archives for players into FOLDER (release)
                       Driftpop.Release check VERSION [FOLDER]   checks them as a player would meet them
                VERSION is three numbers, such as 1.0.0.
                """);
            return 2;
        }

        string folder = Path.GetFullPath(args.ElementAtOrDefault(2) ?? "release");
        try
        {
            if (command == "build")
            {
                Builder.Build(version, folder);
            }

            return ReleaseCheck.Run(version, folder) ? 0 : 1;
        }
        catch (ReleaseException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    // A bundle's versions on macOS take numbers only.
    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex PlainVersion();
}

internal sealed class ReleaseException(string message) : Exception(message);
