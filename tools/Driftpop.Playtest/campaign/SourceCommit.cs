using System.ComponentModel;
using System.Diagnostics;

namespace Driftpop.Playtest;

/// <summary>Names the commit that a run measured, since its figures hold for that game and those levels only.</summary>
internal static class SourceCommit
{
    public static string Describe()
    {
        if (Git("rev-parse", "--short", "HEAD") is not { Length: > 0 } commit)
        {
            return "a tree outside git";
        }

        return Git("status", "--porcelain", "--", "src", "content") is { Length: > 0 }
            ? $"commit {commit} with changes to the game or its levels that were not committed"
            : $"commit {commit}";
    }

    private static string? Git(params string[] arguments)
    {
        try
        {
            using var git = Process.Start(new ProcessStartInfo("git", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            string output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? output : null;
        }
        catch (Win32Exception)
        {
            // No git on this machine.
            return null;
        }
    }
}
