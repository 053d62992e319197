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
