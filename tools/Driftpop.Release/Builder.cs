using System.Diagnostics;

namespace Driftpop.Release;

/// <summary>Publishes the game for each system and packs it as a player installs it.</summary>
internal static class Builder
{
    private const string Project = "src/Driftpop.Desktop/Driftpop.Desktop.csproj";
    private const string IconFile = "src/Driftpop.Desktop/icon/Icon.svg";
    private const int LinuxIconSize = 256;

    private static readonly string Files = AppContext.BaseDirectory;

    public static void Build(string version, string folder)
    {
        if (!File.Exists(Project))
        {
            throw new ReleaseException("Run this from the repository's root.");
        }

        Directory.CreateDirectory(folder);
        var work = Directory.CreateTempSubdirectory("driftpop-release-");
        try
        {
            foreach (var target in Target.All)
            {
                string published = Path.Combine(work.FullName, target.Runtime, "published");
                string laid = Path.Combine(work.FullName, target.Runtime, "archive");
                Publish(target, version, published);
                if (target.IsMac)
                {
                    LayOutBundle(target, version, published, laid);
                }
                else
                {
                    LayOutFolder(target, published, laid);
                }

                string archive = Path.Combine(folder, target.ArchiveName(version));
                Archives.Write(laid, archive);
                Console.WriteLine($"{archive}: {new FileInfo(archive).Length / 1e6:F1} MB");
            }
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static void Publish(Target target, string version, string output)
    {
        Console.WriteLine($"Publishing {Target.Name} {version} for {target.Runtime}");
        string[] macHost = target.IsMac
            ? ["-p:AppHostDotNetSearch=AppRelative", $"-p:AppHostRelativeDotNet={MacBundle.RuntimeFolder}"]
            : [];
        using var dotnet = Process.Start("dotnet",
            ["publish", Project, "-c", "Release", "-r", target.Runtime, $"-p:Version={version}", "-o", output, "-v", "quiet",
             "-nologo", .. macHost])!;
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
        File.WriteAllBytes(program,
            AppHost.PointAt(File.ReadAllBytes(host), Target.Name + ".dll", $"{Target.Libraries}{separator}{Target.Name}.dll"));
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
