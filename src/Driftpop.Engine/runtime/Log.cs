namespace Driftpop.Engine;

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
