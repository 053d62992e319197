using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Driftpop.Release;

/// <summary>Publishes the game for each system and packs it as a player installs it.</summary>
internal static class Builder
{
    private const string Project = "src/Driftpop.Desktop/Driftpop.Desktop.csproj";
    private const string IconFile = "src/Driftpop.Desktop/icon/Icon.svg";
    private const int LinuxIconSize = 256;

    private static readonly string Files = AppContext.BaseDirectory;

    /// <summary>The texts of a Windows program's version resource that name its file.</summary>
    public static readonly string[] WindowsFileNameKeys = ["OriginalFilename", "InternalName"];

    // What the runtime brings for debuggers, crash dumps, tracing, other collectors and QUIC, none of which a player uses.
    private static readonly string[] LeftoverNames =
    [
        "createdump", "mscordaccore", "libmscordaccore", "mscordbi", "libmscordbi", "clrgc", "libclrgc",
        "libcoreclrtraceptprovider", "Microsoft.DiaSymReader.Native", "msquic", "libmsquic",
    ];

    public static void Build(string version, string folder)
    {
        if (!File.Exists(Project))
        {
            throw new ReleaseException("Run this from the repository's root.");
        }

        Directory.CreateDirectory(folder);
        var time = SourceTime();
        var work = Directory.CreateTempSubdirectory("driftpop-release-");
        try
        {
            foreach (var target in Target.All)
            {
                string published = Path.Combine(work.FullName, target.Runtime, "published");
                string laid = Path.Combine(work.FullName, target.Runtime, "archive");
                Publish(target, version, published);
                DropLeftovers(published);
                string notices = Notices.For(published, PackageFolder(), time);
                if (target.IsMac)
                {
                    // A copy inside the bundle too, where it stays once the app is moved out of what was unpacked.
                    File.WriteAllText(Path.Combine(published, Notices.FileName), notices);
                    LayOutBundle(target, version, published, laid);
                }
                else
                {
                    LayOutFolder(target, published, laid);
                }

                File.WriteAllText(Path.Combine(laid, NoticesPath(target)), notices);
                string archive = Path.Combine(folder, target.ArchiveName(version));
                Archives.Write(laid, archive, time);
                Console.WriteLine($"{archive}: {new FileInfo(archive).Length / 1e6:F1} MB");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Whether a published file is one that no player uses, by its name.</summary>
    public static bool IsLeftover(string name) =>
        name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase) ||
        LeftoverNames.Any(leftover => name.StartsWith(leftover, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Deletes what no player uses and takes it out of the dependency manifest too, so that the manifest lists only what
    /// ships: the host looks for each file that it names.
    /// </summary>
    public static void DropLeftovers(string published)
    {
        foreach (string file in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories))
        {
            if (IsLeftover(Path.GetFileName(file)))
            {
                File.Delete(file);
            }
        }

        string path = Path.Combine(published, Target.Name + ".deps.json");
        var manifest = JsonNode.Parse(File.ReadAllText(path));
        foreach (var library in (manifest?["targets"]?.AsObject() ?? []).SelectMany(target => target.Value?.AsObject() ?? []))
        {
            foreach (string kind in new[] { "runtime", "native" })
            {
                if (library.Value?[kind] is JsonObject assets)
                {
                    var leftovers = assets.Select(asset => asset.Key).Where(key => IsLeftover(key.Split('/')[^1])).ToList();
                    foreach (string asset in leftovers)
                    {
                        assets.Remove(asset);
                    }
                }
            }
        }

        File.WriteAllText(path, manifest!.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>Where the licences lie in an archive: beside the program, or beside the bundle.</summary>
    public static string NoticesPath(Target target) =>
        target.IsMac ? Notices.FileName : $"{Target.Name}/{Notices.FileName}";

    // The time of every entry: the commit's, so that the same commit gives the same archives.
    private static DateTimeOffset SourceTime()
    {
        string? epoch = Environment.GetEnvironmentVariable("SOURCE_DATE_EPOCH");
        if (string.IsNullOrEmpty(epoch))
        {
            using var git = Process.Start(new ProcessStartInfo("git", ["log", "-1", "--format=%ct"])
            {
                RedirectStandardOutput = true,
            })!;
            epoch = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
        }

        return long.TryParse(epoch, out long seconds)
            ? DateTimeOffset.FromUnixTimeSeconds(seconds)
            : throw new ReleaseException("Neither SOURCE_DATE_EPOCH nor the last commit gives a time for the archives.");
    }

    // Where restore put the packages, as the project's assets file says.
    private static string PackageFolder()
    {
        string assets = Path.Combine(Path.GetDirectoryName(Project)!, "obj", "project.assets.json");
        using var document = JsonDocument.Parse(File.ReadAllBytes(assets));
        return document.RootElement.GetProperty("packageFolders").EnumerateObject().First().Name;
    }

    // Paths in the libraries are mapped to the repository's root, so that where it was cloned leaves no trace.
    private static void Publish(Target target, string version, string output)
    {
        Console.WriteLine($"Publishing {Target.Name} {version} for {target.Runtime}");
        string[] macHost = target.IsMac
            ? ["-p:AppHostDotNetSearch=AppRelative", $"-p:AppHostRelativeDotNet={MacBundle.RuntimeFolder}"]
            : [];
        using var dotnet = Process.Start("dotnet",
            ["publish", Project, "-c", "Release", "-r", target.Runtime, $"-p:Version={version}", "-o", output, "-v", "quiet",
             "-nologo", "-p:ContinuousIntegrationBuild=true", .. macHost])!;
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
        {
            throw new ReleaseException($"Publishing for {target.Runtime} failed.");
        }
    }

    // The program, its content and one folder of libraries, in a folder of the game's name.
    private static void LayOutFolder(Target target, string published, string laid)
    {
        string game = Path.Combine(laid, Target.Name);
        string libraries = Path.Combine(game, Target.Libraries);
        Directory.CreateDirectory(game);
        Directory.Move(Path.Combine(published, "content"), Path.Combine(game, "content"));
        string host = Path.Combine(published, target.Program);
        char separator = target.IsWindows ? '\\' : '/';
        string program = Path.Combine(game, target.Program);
        byte[] pointed =
            AppHost.PointAt(File.ReadAllBytes(host), Target.Name + ".dll", $"{Target.Libraries}{separator}{Target.Name}.dll");
        if (target.IsWindows)
        {
            // The build gives the program the version resource of its library, file names included.
            foreach (string key in WindowsFileNameKeys)
            {
                pointed = new PortableExecutable(pointed).WithVersionText(key, target.Program);
            }
        }

        File.WriteAllBytes(program, pointed);
        File.SetUnixFileMode(program, File.GetUnixFileMode(host));
        File.Delete(host);
        Directory.Move(published, libraries);
        if (target.IsWindows)
        {
            return;
        }

        File.WriteAllBytes(Path.Combine(game, "Driftpop.png"), Icons.Png(IconFile, LinuxIconSize));
        File.Copy(Path.Combine(Files, "linux", "Driftpop.desktop"), Path.Combine(game, "Driftpop.desktop"));
        string install = Path.Combine(game, "install.sh");
        File.Copy(Path.Combine(Files, "linux", "install.sh"), install);
        File.SetUnixFileMode(install, File.GetUnixFileMode(program));
    }

    private static void LayOutBundle(Target target, string version, string published, string laid) =>
        MacBundle.LayOut(published, Path.Combine(laid, Target.Bundle, "Contents"), target.MachCpu,
            File.ReadAllText(Path.Combine(Files, "macos", "Info.plist")).Replace("{version}", version), Icons.Icns(IconFile));
}
