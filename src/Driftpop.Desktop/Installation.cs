using System.Reflection;

namespace Driftpop.Desktop;

/// <summary>Which version this copy of the game is, where its content lies and where it keeps the player's saves.</summary>
internal static class Installation
{
    public const string Name = "Driftpop";

    /// <summary>Given to the build by the release; every place that shows a version reads it from here.</summary>
    public static string Version { get; } =
        typeof(Installation).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>
    /// Beside the program in a release, whose libraries lie in a folder of their own; among the resources of a macOS
    /// bundle; or beside the libraries, as a build leaves it.
    /// </summary>
    public static string ContentFolder(string programFolder, string libraryFolder)
    {
        string[] places =
        [
            Path.Combine(programFolder, "content"),
            Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "content")),
            Path.Combine(libraryFolder, "content"),
        ];
        return places.FirstOrDefault(Directory.Exists) ?? places[^1];
    }

    public static string DataFolder()
    {
        // macOS keeps an application's own files in ~/Library/Application Support.
        string userData = OperatingSystem.IsMacOS()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support")
            : OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : DataHome.Find(DataHome.Data);
        return Path.Combine(userData, Name);
    }

    /// <summary>Where each system keeps an application's logs: on Windows that is the data folder itself.</summary>
    public static string LogFolder() => OperatingSystem.IsMacOS()
        ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Logs", Name)
        : OperatingSystem.IsWindows()
        ? DataFolder()
        : Path.Combine(DataHome.Find(DataHome.State), Name);
}
