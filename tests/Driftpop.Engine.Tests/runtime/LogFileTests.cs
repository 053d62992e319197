/*
 * Checks how a log file is opened, limited and rotated, on real files in a temporary folder of
 * each test's own. LogFile.Open moves the log of the run before to the older name and starts a new
 * one; Append adds a line and tells whether it was taken. The tests dispose the log before they
 * count its lines or open the next one.
 */
namespace Driftpop.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-log-");

    private string Outside => Path.Combine(_folder.FullName, "outside");
    private string Current => LogFile.Names(Logs, "Game").Current;
    private string Previous => LogFile.Names(Logs, "Game").Previous;
    /// <summary>
    /// Not created here: LogFile.Open has to make it, except where a test prepares it first.
    /// </summary>
    private string Logs => Path.Combine(_folder.FullName, "logs");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void AFileAtItsLimitEndsWithANoteAndTakesNoMore()
    {
        const int Limit = 4096;
        using (var log = LogFile.Open(Logs, "Game", Limit))
        {
            int taken = 0;
            // The bound of 1000 ends the loop even if the limit is not kept. A line takes a little
            // over 60 bytes, with é as two of them in UTF-8, so about 60 lines fit into 4096.
            while (taken < 1000 && log.Append($"[Error] line {taken}, which a loop logs again and again, with an é"))
            {
                taken++;
            }

            Assert.InRange(taken, 40, 80);
        }

        string[] lines = File.ReadAllLines(Current);
        Assert.InRange(new FileInfo(Current).Length, Limit - 200, Limit);
        Assert.Equal("[Error] line 0, which a loop logs again and again, with an é", lines[0]);
        // The note is the last line, so the last one taken has index Length - 2. Its number equals
        // its index, which shows that no line before it is missing.
        Assert.Equal($"[Error] line {lines.Length - 2}, which a loop logs again and again, with an é", lines[^2]);
        Assert.Equal("[Warning] The log file stops here, at its limit of 4 kB; later lines went only to the console.", lines[^1]);
    }

    [Fact]
    public void EachStartKeepsOnlyTheRunBefore()
    {
        for (int run = 1; run <= 3; run++)
        {
            using var log = LogFile.Open(Logs, "Game", LogFile.Limit);
            log.Append($"run {run}");
        }

        Assert.Equal("run 3", File.ReadAllText(Current).TrimEnd());
        Assert.Equal("run 2", File.ReadAllText(Previous).TrimEnd());
        Assert.Equal(2, Directory.GetFiles(Logs).Length);
    }

    /// <summary>Nothing is written through a link: one at the log's name stops it, one at the older name is replaced.</summary>
    [Theory]
    [InlineData("link", "current", false)]
    [InlineData("dangling link", "current", false)]
    [InlineData("folder", "current", false)]
    [InlineData("folder", "previous", false)]
    [InlineData("link", "previous", true)]
    [InlineData("dangling link", "previous", true)]
    public void WhatLiesAtItsNamesIsNeverWrittenThrough(string kind, string name, bool starts)
    {
        string place = name == "current" ? Current : Previous;
        Directory.CreateDirectory(Logs);
        // The other name holds an ordinary file, so only what lies at the tested name can decide
        // the outcome.
        File.WriteAllText(name == "current" ? Previous : Current, "the run before\n");
        switch (kind)
        {
            case "link":
                File.WriteAllText(Outside, "not a log");
                File.CreateSymbolicLink(place, Outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(place, Outside);
                break;
            default:
                // With something inside, the folder cannot be removed by a plain, non-recursive
                // delete.
                Directory.CreateDirectory(Path.Combine(place, "inside"));
                break;
        }

        if (starts)
        {
            using var log = LogFile.Open(Logs, "Game", LogFile.Limit);
            log.Append("this run");
            Assert.Equal("this run", File.ReadAllText(Current).TrimEnd());
            Assert.Equal("the run before", File.ReadAllText(Previous).TrimEnd());
        }
        else
        {
            // Disposing matters only if Open wrongly succeeds: the file is then closed before the
            // folder is deleted.
            Assert.ThrowsAny<IOException>(() => LogFile.Open(Logs, "Game", LogFile.Limit).Dispose());
        }

        // A dangling link must not have created its target either, so the outside file exists only
        // in the "link" case, with its text unchanged.
        Assert.Equal(kind == "link" ? "not a log" : null, File.Exists(Outside) ? File.ReadAllText(Outside) : null);
    }
}
