namespace Driftpop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string line);

    /// <summary>An exception that the engine caught, which ended one hook, routine or callback.</summary>
    void Write(Exception exception) => Write(LogLevel.Error, exception.ToString());
}

/// <summary>The current runtime's log, or the console where no runtime exists.</summary>
public static class Log
{
    private static readonly ILogSink Fallback = new ConsoleLog();

    private static ILogSink Sink => Runtime.CurrentOrNull?.Options.Log ?? Fallback;

    public static void Info(string line) => Sink.Write(LogLevel.Info, line);

    public static void Warning(string line) => Sink.Write(LogLevel.Warning, line);

    public static void Error(string line) => Sink.Write(LogLevel.Error, line);

    public static void Exception(Exception exception) => Sink.Write(exception);

    /// <summary>Calls <paramref name="action"/>; an exception is logged and ends only that call.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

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
