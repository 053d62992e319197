using System.Text;
using System.Text.Json;

namespace Driftpop.Release;

/// <summary>
/// The one file of licences that ships with the game: each package that the published game holds, with the licence
/// texts its package carries or, where it carries none, the licence that it declares; and the typeface's.
/// </summary>
internal static class Notices
{
    public const string FileName = "LICENSES.txt";

    private const string Font = "content/fonts/OFL.txt";

    private static readonly string Written = Path.Combine(AppContext.BaseDirectory, "licences");

    // Packages are named by their id or the start of it; a package that none of these names stops the release.
    public static readonly Part[] Parts =
    [
        new("The .NET runtime", ["Microsoft.NETCore.App.Runtime"]),
        new("MonoGame", ["MonoGame.Framework"], "MS-PL.txt", "Copyright © The MonoGame Team"),
        new("SkiaSharp, with Skia", ["SkiaSharp"]),
        new("HarfBuzzSharp, with HarfBuzz", ["HarfBuzzSharp"]),
        new("SDL2", ["MonoGame.Library.SDL"]),
        new("OpenAL Soft", ["MonoGame.Library.OpenAL"], "LGPL-2.txt", "Copyright © the authors of OpenAL Soft"),
        new("NVorbis", ["NVorbis"]),
        new("Aether.Physics2D", ["Aether.Physics2D"], "MS-PL.txt", "Copyright © Kastellanos Nikolaos 2015-2024"),
        new("Svg.Skia, Svg.Model, Svg.Animation, Svg.SceneGraph and ShimSkiaSharp",
            ["Svg.Skia", "Svg.Model", "Svg.Animation", "Svg.SceneGraph", "ShimSkiaSharp"], "MIT.txt",
            "Copyright © Wiesław Šoltés"),
        new("Svg.Custom", ["Svg.Custom"], "MS-PL.txt", "Copyright © Wiesław Šoltés"),
        new("ExCSS", ["ExCSS"], "MIT.txt", "Copyright © Tyler Brinks"),
    ];

    /// <summary>The licences of what a published folder holds, read from the packages that it came from.</summary>
    public static string For(string published, string packageFolder)
    {
        var packages = ShippedPackages(Path.Combine(published, Target.Name + ".deps.json"));
        var text = new StringBuilder("""
            Driftpop is built on the libraries and the typeface below, each under its own licence.

            """);
        var given = new Dictionary<string, string>();
        foreach (var part in Parts)
        {
            var shipped = packages.Where(package => part.Names(package.Id)).ToList();
            if (shipped.Count == 0)
            {
                continue;
            }

            var texts = shipped
                .SelectMany(package => PackageLicences(Path.Combine(packageFolder, package.Path)))
                .ToList();
            if (part.Licence is not null)
            {
                texts.Add($"{part.Copyright}\n\n{Read(Path.Combine(Written, part.Licence))}");
            }

            if (texts.Count == 0)
            {
                throw new ReleaseException($"The package {shipped[0].Id} carries no licence, and none is written for it.");
            }

            Section(text, part.Title, part.Title == "OpenAL Soft" ? OpenAlNote(published) : null, texts, given);
        }

        if (packages.Select(package => package.Id).FirstOrDefault(id => !Parts.Any(part => part.Names(id))) is { } unknown)
        {
            throw new ReleaseException($"The game ships {unknown}, whose licence is not among the notices.");
        }

        Section(text, "The Fredoka typeface", null, [Read(Path.Combine(published, Font))], given);
        return text.ToString();
    }

    // A licence that another part has already given is named, not repeated.
    private static void Section(StringBuilder text, string title, string? note, List<string> texts,
        Dictionary<string, string> given)
    {
        text.Append($"\n\n{new string('=', 78)}\n{title}\n{new string('=', 78)}\n\n");
        if (note is not null)
        {
            text.Append(note).Append("\n\n");
        }

        foreach (string licence in texts.Distinct())
        {
            if (given.TryGetValue(licence, out string? first))
            {
                text.Append($"Under the licence given above for {first}.\n\n");
                continue;
            }

            given[licence] = title;
            text.Append(licence).Append("\n\n");
        }
    }

    private static string OpenAlNote(string published)
    {
        string library = Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories).Select(Path.GetFileName)
            .FirstOrDefault(name => name is "openal.dll" or "libopenal.so" or "libopenal.dylib")
            ?? throw new ReleaseException("The published game holds no OpenAL Soft library.");
        return $"""
            OpenAL Soft is licensed under the GNU Library General Public License, version 2 or later. The game loads it
            as the shared library {library}, among its other libraries, which you may replace with a build of your own
            or a changed one; its source is at https://github.com/kcat/openal-soft.
            """;
    }

    // The packages of the runtime's dependency file, with the folder of each below the package folder.
    private static List<(string Id, string Path)> ShippedPackages(string dependencies)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(dependencies));
        var packages = new List<(string, string)>();
        foreach (var library in document.RootElement.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString() ?? "";
            if (type is not ("package" or "runtimepack"))
            {
                continue;
            }

            string[] nameAndVersion = library.Name.Split('/');
            string id = nameAndVersion[0].StartsWith("runtimepack.", StringComparison.Ordinal)
                ? nameAndVersion[0]["runtimepack.".Length..]
                : nameAndVersion[0];
            packages.Add((id, $"{id.ToLowerInvariant()}/{nameAndVersion[1]}"));
        }

        return packages;
    }

    private static IEnumerable<string> PackageLicences(string package) =>
        !Directory.Exists(package)
            ? throw new ReleaseException($"The package folder {package} is missing.")
            : Directory.EnumerateFiles(package).Where(IsLicence).Order(StringComparer.Ordinal).Select(Read);

    private static bool IsLicence(string file) =>
        Path.GetFileName(file) is var name && (name.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase) ||
            name.StartsWith("THIRD-PARTY-NOTICES", StringComparison.OrdinalIgnoreCase));

    private static string Read(string file) => File.ReadAllText(file).TrimStart('\uFEFF').ReplaceLineEndings("\n").Trim();

    /// <summary>A part of the notices: a title, the packages it covers, and what to write where they carry no licence.</summary>
    internal sealed record Part(string Title, string[] Packages, string? Licence = null, string? Copyright = null)
    {
        public bool Names(string id) =>
            Packages.Any(name => id.Equals(name, StringComparison.OrdinalIgnoreCase) ||
                id.StartsWith(name + ".", StringComparison.OrdinalIgnoreCase));
    }
}
