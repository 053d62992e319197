/*
 * Lines and failures are kept apart: the queue drops its oldest line once it is full, while a
 * caught exception waits for ThrowIfFailed to rethrow it, and Clear does not discard it.
 */
using System.Runtime.ExceptionServices;

namespace Driftpop.Engine;

/// <summary>Keeps the latest lines, and holds on to a caught exception so that a test fails with it.</summary>
public sealed class MemoryLog : ILogSink
{
    private const int Capacity = 4000;

    private readonly Queue<(LogLevel Level, string Text)> _lines = new();
    private ExceptionDispatchInfo? _failure;

    public event Action<string>? ErrorWritten;

    public IEnumerable<string> Lines => _lines.Select(line => line.Text);
    public IEnumerable<string> Errors => _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public void Write(LogLevel level, string line)
    {
        if (_lines.Count == Capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue((level, line));
        if (level == LogLevel.Error)
        {
            ErrorWritten?.Invoke(line);
        }
    }

    public void Write(Exception exception)
    {
        Write(LogLevel.Error, exception.ToString());
        // Keeps the first exception since the last ThrowIfFailed; later ones leave only their
        // error lines.
        _failure ??= ExceptionDispatchInfo.Capture(exception);
    }

    public void Clear() => _lines.Clear();

    public void ThrowIfFailed()
    {
        var failure = _failure;
        // Emptied before the throw, so one failure is reported once.
        _failure = null;
        failure?.Throw();
    }
}
