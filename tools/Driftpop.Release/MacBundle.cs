using System.Text.Json;
using System.Text.Json.Nodes;

namespace Driftpop.Release;

/// <summary>
/// A macOS bundle as the system and the .NET host both take it. The program lies alone in MacOS, every other binary in
/// Frameworks, and everything else in Resources. The program starts Resources/Driftpop.dll and looks for the runtime in
/// Frameworks only, as an installation of its own: host/fxr/VERSION/libhostfxr.dylib beside libhostpolicy.dylib. The
/// dependency manifest tells the host where each native library lies, which also puts Frameworks on the path that
/// libraries are loaded from; MonoGame looks for its own beside the Resources, in Frameworks.
/// </summary>
internal static class MacBundle
{
    public const string Identifier = "games.driftpop.Driftpop";
    public const string Program = "MacOS/" + Target.Name;

    /// <summary>Where the program looks for the runtime, from the game library's folder; the release publishes with it.</summary>
    public const string RuntimeFolder = "../Frameworks";

    private const string Library = Target.Name + ".dll";
    private const string LibraryFromProgram = "../Resources/" + Library;
    private const string Resolver = "libhostfxr.dylib";
    private const string Policy = "libhostpolicy.dylib";
    private const string Runtime = "libcoreclr.dylib";
    private const string Manifest = "Resources/" + Target.Name + ".deps.json";

    /// <summary>Lays a publish out as the Contents of a bundle, then seals it.</summary>
    public static void LayOut(string published, string contents, uint cpu, string infoPlist, byte[] icon)
    {
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(resources);
        string runtimeVersion = RuntimeVersion(Path.Combine(published, Target.Name + ".runtimeconfig.json"));
        var places = new Dictionary<string, string>();
        foreach (string file in Directory.EnumerateFiles(published))
        {
            string name = Path.GetFileName(file);
            byte[] bytes = File.ReadAllBytes(file);
            string place = $"Resources/{name}";
            if (MachO.IsMachO(bytes))
            {
                // Universal libraries keep only the slice that this system runs.
                bytes = MachO.Thin(bytes, cpu) ?? throw new ReleaseException($"{name} has no {MachO.CpuName(cpu)} slice.");
                place = name switch
                {
                    Target.Name => Program,
                    Resolver => $"Frameworks/host/fxr/{runtimeVersion}/{name}",
                    _ => $"Frameworks/{name}",
                };
                if (place == Program)
                {
                    bytes = AppHost.PointAt(bytes, Library, LibraryFromProgram);
                }
            }

            string target = Path.Combine(contents, place);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
            File.SetUnixFileMode(target, File.GetUnixFileMode(file));
            places[name] = place;
        }

        foreach (string folder in Directory.EnumerateDirectories(published))
        {
            Directory.Move(folder, Path.Combine(resources, Path.GetFileName(folder)));
        }

        PointManifest(Path.Combine(contents, Manifest), places);
        File.WriteAllText(Path.Combine(contents, BundleSeal.InfoPlist), infoPlist);
        File.WriteAllBytes(Path.Combine(resources, "Driftpop.icns"), icon);
        BundleSeal.Seal(contents, Program, Identifier);
    }

    /// <summary>
    /// What the .NET host would not find, following its probing from the program: the game library it names, the runtime's
    /// settings and manifest beside it, the runtime where the program looks for it, and each file that the manifest lists.
    /// </summary>
    public static List<string> HostProblems(IReadOnlyDictionary<string, byte[]> files)
    {
        var problems = new List<string>();
        byte[] program = files.GetValueOrDefault(Program) ?? [];
        Expect(AppHost.Names(program, LibraryFromProgram), $"{Program} does not start {LibraryFromProgram}");
        Expect(AppHost.LooksForRuntimeIn(program, RuntimeFolder), $"{Program} does not look for the runtime in {RuntimeFolder}");
        foreach (string needed in new[] { Library, Target.Name + ".runtimeconfig.json", Target.Name + ".deps.json" })
        {
            Expect(files.ContainsKey($"Resources/{needed}"), $"the host finds no Resources/{needed}");
        }

        Expect(files.ContainsKey($"Frameworks/{Policy}"), $"the host finds no Frameworks/{Policy}");
        Expect(files.Keys.Any(path => path.Split('/') is ["Frameworks", "host", "fxr", var version, Resolver]
            && Version.TryParse(version, out _)), $"the host finds no Frameworks/host/fxr/VERSION/{Resolver}");

        JsonNode? manifest;
        try
        {
            manifest = files.TryGetValue(Manifest, out byte[]? text) ? JsonNode.Parse(text) : null;
        }
        catch (JsonException exception)
        {
            problems.Add($"{Manifest} cannot be read: {exception.Message}");
            return problems;
        }

        bool namesRuntime = false;
        foreach (var (kind, asset, localPath) in Assets(manifest))
        {
            string path = Normalize($"Resources/{localPath ?? Path.GetFileName(asset)}");
            Expect(files.ContainsKey(path), $"the host looks for {asset} at {path}, where there is none");
            namesRuntime |= kind == "native" && Path.GetFileName(asset) == Runtime;
        }

        Expect(namesRuntime, $"{Manifest} names no {Runtime}");
        return problems;

        void Expect(bool holds, string problem)
        {
            if (!holds)
            {
                problems.Add(problem);
            }
        }
    }

    // The runtime's own version, which names its resolver's folder.
    private static string RuntimeVersion(string settings)
    {
        var frameworks = JsonNode.Parse(File.ReadAllText(settings))?["runtimeOptions"]?["includedFrameworks"]?.AsArray();
        return frameworks?.FirstOrDefault()?["version"]?.GetValue<string>()
            ?? throw new ReleaseException($"{Path.GetFileName(settings)} names no runtime of the game's own.");
    }

    // Each native asset is given the path where it now lies, from the game library's folder.
    private static void PointManifest(string path, Dictionary<string, string> places)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(path));
        foreach (var target in manifest?["targets"]?.AsObject() ?? [])
        {
            foreach (var library in target.Value?.AsObject() ?? [])
            {
                foreach (var asset in library.Value?["native"]?.AsObject() ?? [])
                {
                    string place = places.GetValueOrDefault(Path.GetFileName(asset.Key))
                        ?? throw new ReleaseException($"The publish lacks {asset.Key}, which its manifest lists.");
                    asset.Value!["localPath"] = "../" + place;
                }
            }
        }

        File.WriteAllText(path, manifest!.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static IEnumerable<(string Kind, string Asset, string? LocalPath)> Assets(JsonNode? manifest)
    {
        foreach (var target in manifest?["targets"]?.AsObject() ?? [])
        {
            foreach (var library in target.Value?.AsObject() ?? [])
            {
                foreach (string kind in new[] { "runtime", "native" })
                {
                    foreach (var asset in library.Value?[kind]?.AsObject() ?? [])
                    {
                        yield return (kind, asset.Key, asset.Value?["localPath"]?.GetValue<string>());
                    }
                }
            }
        }
    }

    // A path without the steps back that the host takes, as "Resources/../Frameworks" for "Frameworks".
    private static string Normalize(string path)
    {
        var steps = new List<string>();
        foreach (string step in path.Split('/'))
        {
            if (step == ".." && steps.Count > 0)
            {
                steps.RemoveAt(steps.Count - 1);
            }
            else if (step is not ("." or ""))
            {
                steps.Add(step);
            }
        }

        return string.Join('/', steps);
    }
}
