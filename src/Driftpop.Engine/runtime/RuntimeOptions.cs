namespace Driftpop.Engine;

/// <summary>What a <see cref="Runtime"/> is handed by the program, test or tool that runs it.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the player's files live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>
    /// Whether the system gives no lock on the data folder, so that a second copy can't be kept off it, as the program
    /// found before the runtime was made.
    /// </summary>
    public bool FolderHasNoLock { get; init; }

    /// <summary>Whether saves are flushed to the disk. Those of throwaway games need not be.</summary>
    public bool FlushesToDisk { get; init; } = true;

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public int Seed { get; init; }

    /// <summary>The wall clock. Game time does not depend on it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogSink Log { get; init; } = new ConsoleLog();

    /// <summary>Without speakers everything runs the same, silently.</summary>
    public ISpeakers? Speakers { get; init; }

    /// <summary>Left out where games share a process, since a collection would stop them all.</summary>
    public Action? CollectGarbage { get; init; }
}
