namespace Driftpop.Release;

/// <summary>A system that a player installs the game on, and how its archive is laid out.</summary>
internal sealed record Target(string Runtime, string ArchiveExtension)
{
    public const string Name = "Driftpop";
    public const string Libraries = "lib";
    public const string Bundle = Name + ".app";

    public static readonly Target[] All =
    [
        new("win-x64", ".zip"),
        new("linux-x64", ".tar.gz"),
        new("osx-arm64", ".zip"),
        new("osx-x64", ".zip"),
    ];

    public bool IsMac => Runtime.StartsWith("osx", StringComparison.Ordinal);
    public bool IsWindows => Runtime.StartsWith("win", StringComparison.Ordinal);

    /// <summary>The program's file name, and where it lies in the archive.</summary>
    public string Program => IsWindows ? Name + ".exe" : Name;

    public string ProgramPath => IsMac ? $"{Bundle}/Contents/MacOS/{Name}" : $"{Name}/{Program}";

    /// <summary>Where the archive's content folder lies.</summary>
    public string ContentPath => IsMac ? $"{Bundle}/Contents/Resources/content" : $"{Name}/content";

    /// <summary>The CPU of a macOS target's binaries, as a Mach-O header names it.</summary>
    public uint MachCpu => Runtime.EndsWith("arm64", StringComparison.Ordinal) ? MachO.Arm64 : MachO.X86_64;

    public string ArchiveName(string version) => $"{Name}-{version}-{Runtime}{ArchiveExtension}";
}
