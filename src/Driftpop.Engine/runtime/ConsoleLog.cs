namespace Driftpop.Engine;

/// <summary>The program's log.</summary>
public sealed class ConsoleLog : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        try
        {
            Console.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");
        }
        catch (IOException)
        {
            // The console may be a file on a full disk; that must not stop the game.
        }
    }
}
