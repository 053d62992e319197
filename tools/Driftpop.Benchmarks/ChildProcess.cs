using System.Diagnostics;

namespace Driftpop.Benchmarks;

/// <summary>A program in a fresh process, with an empty data folder of its own, which takes its log file too.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly DirectoryInfo _data;
    private readonly Process _process;
    private readonly Task<string> _errors;

    public ChildProcess(string program, string argument)
    {
        // Elsewhere the program would play on the user's own saved game.
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("This benchmark moves the data folder, which works only on Linux.");
        }

        _data = Directory.CreateTempSubdirectory("driftpop-");
        _process = Process.Start(new ProcessStartInfo(program, argument)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = _data.FullName, ["XDG_STATE_HOME"] = _data.FullName },
        })!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static ChildProcess OfThisProgram(string command) => new(Environment.ProcessPath!, command);

    /// <summary>Null once the program has ended well.</summary>
    public string? ReadLine()
    {
        if (_process.StandardOutput.ReadLine() is { } line)
        {
            return line;
        }

        _process.WaitForExit();
        return _process.ExitCode == 0 ? null : throw Ended();
    }

    public void WaitFor(string line)
    {
        while ((ReadLine() ?? throw Ended()) != line)
        {
        }
    }

    public double ResidentMegabytesAfter(TimeSpan time)
    {
        _ = _process.StandardOutput.ReadToEndAsync();
        Thread.Sleep(time);
        return _process.WorkingSet64 / 1e6;
    }

    /// <summary>The processor time that the program takes over a span, after a while to settle, in cores.</summary>
    public double CoresOver(TimeSpan settle, TimeSpan span)
    {
        _ = _process.StandardOutput.ReadToEndAsync();
        Thread.Sleep(settle);
        _process.Refresh();
        var (start, used) = (Stopwatch.GetTimestamp(), _process.TotalProcessorTime);
        Thread.Sleep(span);
        _process.Refresh();
        return (_process.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _data.Delete(recursive: true);
    }

    private InvalidOperationException Ended() => new($"{_process.StartInfo.FileName} ended: {_errors.Result}");
}
