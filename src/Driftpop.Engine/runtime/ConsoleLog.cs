namespace Driftpop.Engine;

/// <summary>The program's log, and its one way to the console and to the <see cref="LogFile"/>.</summary>
public sealed class ConsoleLog : ILogSink
{
    public void Write(LogLevel level, string line) => WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");

    /// <summary>A console that can't take the line loses it: a game never stops for want of one.</summary>
    public static void WriteLine(string line, bool isError = false)
    {
        try
        {
            (isError ? Console.Error : Console.Out).WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A file on a full disk throws the first, a descriptor that was closed the second.
        }

        LogFile.Add(line);
    }
}
