using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Driftpop.Release;

/// <summary>
/// The one file of licences that ships with the game: each package that the published game holds, with the licence
/// texts its package carries or, where it carries none, the licence that it declares, and the copyright lines that its
/// libraries name; and the typeface's.
/// </summary>
internal static partial class Notices
{
    public const string FileName = "LICENSES.txt";

    private const string Font = "content/fonts/OFL.txt";
    private const string OpenAl = "OpenAL Soft";

    // How long the offer of OpenAL Soft's source holds, as its licence asks.
    private const int SourceOfferYears = 3;

    private static readonly string Written = Path.Combine(AppContext.BaseDirectory, "licences");
    private static readonly string[] OpenAlLibraries = ["openal.dll", "libopenal.so", "libopenal.dylib"];

    // Packages are named by their id or the start of it; a package that none of these names stops the release.
    public static readonly NoticeSection[] Sections =
    [
        new("The .NET runtime", ["Microsoft.NETCore.App.Runtime"]),
        new("MonoGame", ["MonoGame.Framework"], new WrittenLicence("MS-PL.txt", "Copyright © The MonoGame Team"),
            new WrittenLicence("MIT.txt", "Portions Copyright © The Mono.Xna Team")),
        new("SkiaSharp, with Skia", ["SkiaSharp"]),
        new("HarfBuzzSharp, with HarfBuzz", ["HarfBuzzSharp"]),
        new("SDL2", ["MonoGame.Library.SDL"]),
        new(OpenAl, ["MonoGame.Library.OpenAL"], new WrittenLicence("LGPL-2.txt", "Copyright © the authors of OpenAL Soft")),
        new("NVorbis", ["NVorbis"]),
        new("Aether.Physics2D", ["Aether.Physics2D"], new WrittenLicence("MS-PL.txt")),
        new("Svg.Skia, Svg.Model, Svg.Animation, Svg.SceneGraph and ShimSkiaSharp",
            ["Svg.Skia", "Svg.Model", "Svg.Animation", "Svg.SceneGraph", "ShimSkiaSharp"], new WrittenLicence("MIT.txt")),
        new("Svg.Custom", ["Svg.Custom"], new WrittenLicence("MS-PL.txt")),
        new("ExCSS", ["ExCSS"], new WrittenLicence("MIT.txt", "Copyright © Tyler Brinks")),
    ];

    /// <summary>The licences of what a published folder holds, read from the packages that it came from.</summary>
    /// <param name="released">When the release was made, from which the offer of OpenAL Soft's source runs.</param>
    public static string For(string published, string packageFolder, DateTimeOffset released)
    {
        var packages = ShippedPackages(Path.Combine(published, Target.Name + ".deps.json"));
        var text = new StringBuilder("""
            Driftpop is built on the libraries and the typeface below, each under its own licence.

            """);
        var given = new Dictionary<string, string>();
        foreach (var section in Sections)
        {
            var shipped = packages.Where(package => section.Names(package.Id)).ToList();
            if (shipped.Count == 0)
            {
                continue;
            }

            var texts = shipped
                .SelectMany(package => PackageLicences(Path.Combine(packageFolder, package.Path)))
                .Select(licence => (Copyright: (string?)null, Text: licence))
                .Concat(section.Written.Select(licence => (licence.Copyright, Text: Read(Path.Combine(Written, licence.File)))))
                .ToList();
            if (texts.Count == 0)
            {
                throw new ReleaseException($"The package {shipped[0].Id} carries no licence, and none is written for it.");
            }

            // What a library names and its licence texts don't already carry.
            var named = shipped.SelectMany(package => package.Assemblies)
                .SelectMany(assembly => CopyrightLines(File.ReadAllBytes(Path.Combine(published, assembly))))
                .Distinct()
                .Where(line => !texts.Any(licence => (licence.Copyright + licence.Text).Contains(line, StringComparison.Ordinal)))
                .ToList();
            string? note = section.Title == OpenAl ? OpenAlNote(published, shipped[0], released) : null;
            Section(text, section.Title, note, named, texts, given);
        }

        if (packages.Select(package => package.Id).FirstOrDefault(id => !Sections.Any(section => section.Names(id)))
            is { } unknown)
        {
            throw new ReleaseException($"The game ships {unknown}, whose licence is not among the notices.");
        }

        Section(text, "The Fredoka typeface", null, [], [(null, Read(Path.Combine(published, Font)))], given);
        return text.ToString();
    }

    /// <summary>
    /// The copyright lines that a .NET library names in its assembly's copyright, one for each "Copyright" where
    /// several are run together; none for a native library or one that names none.
    /// </summary>
    public static List<string> CopyrightLines(byte[] library)
    {
        using var reader = new PEReader(new MemoryStream(library));
        if (!reader.HasMetadata)
        {
            return [];
        }

        var metadata = reader.GetMetadataReader();
        foreach (var handle in metadata.GetAssemblyDefinition().GetCustomAttributes())
        {
            var attribute = metadata.GetCustomAttribute(handle);
            if (AttributeName(metadata, attribute.Constructor) != nameof(System.Reflection.AssemblyCopyrightAttribute))
            {
                continue;
            }

            // The value is a prolog of two bytes and then one serialised string.
            var blob = metadata.GetBlobReader(attribute.Value);
            blob.ReadUInt16();
            return JoinedCopyrights().Split(blob.ReadSerializedString() ?? "")
                .Select(line => line.Trim()).Where(line => line.Length > 0).ToList();
        }

        return [];
    }

    // An attribute of another library is referred to; the core library's own attributes are defined in it.
    private static string? AttributeName(MetadataReader metadata, EntityHandle constructor)
    {
        if (constructor.Kind == HandleKind.MethodDefinition)
        {
            var type = metadata.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType();
            return metadata.GetString(metadata.GetTypeDefinition(type).Name);
        }

        return constructor.Kind == HandleKind.MemberReference &&
            metadata.GetMemberReference((MemberReferenceHandle)constructor).Parent is { Kind: HandleKind.TypeReference } parent
            ? metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)parent).Name)
            : null;
    }

    /// <summary>The version of OpenAL Soft that a build of its library says it is, such as 1.24.3.</summary>
    public static string? OpenAlVersion(byte[] library) =>
        OpenAlVersionText().Match(Encoding.Latin1.GetString(library)) is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>Whether a file name is that of OpenAL Soft's library on one of the systems.</summary>
    public static bool IsOpenAlLibrary(string name) => OpenAlLibraries.Contains(name);

    // A licence that another section has already given is named, not repeated.
    private static void Section(StringBuilder text, string title, string? note, List<string> named,
        List<(string? Copyright, string Text)> texts, Dictionary<string, string> given)
    {
        text.Append($"\n\n{new string('=', 78)}\n{title}\n{new string('=', 78)}\n\n");
        if (note is not null)
        {
            text.Append(note).Append("\n\n");
        }

        if (named.Count > 0)
        {
            text.Append(string.Join('\n', named)).Append("\n\n");
        }

        foreach (var (copyright, licence) in texts.Distinct())
        {
            if (copyright is not null)
            {
                text.Append(copyright).Append("\n\n");
            }

            if (given.TryGetValue(licence, out string? first))
            {
                text.Append($"Under the licence given above for {first}.\n\n");
                continue;
            }

            given[licence] = title;
            text.Append(licence).Append("\n\n");
        }
    }

    // The library's licence asks for its source with the game, or a written offer of it (section 6): the source
    // can't be had where the release is made, so the offer.
    private static string OpenAlNote(string published, ShippedPackage package, DateTimeOffset released)
    {
        string library = Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories)
            .FirstOrDefault(file => IsOpenAlLibrary(Path.GetFileName(file)))
            ?? throw new ReleaseException("The published game holds no OpenAL Soft library.");
        string version = OpenAlVersion(File.ReadAllBytes(library))
            ?? throw new ReleaseException($"{Path.GetFileName(library)} does not say which version of OpenAL Soft it is.");
        string until = released.UtcDateTime.AddYears(SourceOfferYears).ToString("d MMMM yyyy",
            System.Globalization.CultureInfo.InvariantCulture);
        return $"""
            The game uses {OpenAl} {version}, from the package {package.Id} {package.Version}, which is licensed under
            the GNU Library General Public License, version 2 or (at your option) any later version, given below. The
            game loads it as the shared library {Path.GetFileName(library)}, among its other libraries, which you may
            replace with a build of your own or a changed one. You may change the game for your own use, and reverse
            engineer it to debug such changes.

            Written offer of the source: until {until}, three years after this release, the maintainers of Driftpop
            will give anyone who asks, for no more than the cost of making and sending the copy, the complete
            machine-readable source code of {OpenAl} {version} as built into this library, with the scripts that
            built it, on a medium customarily used for software interchange. Ask them where you got this copy of
            Driftpop, and name this release. This is the offer of section 6(b) of that licence (section 6(c) of
            version 2.1).
            """;
    }

    // The packages of the runtime's dependency file, with the folder of each below the package folder and the .NET
    // libraries that the game ships from it.
    private static List<ShippedPackage> ShippedPackages(string dependencies)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(dependencies));
        var assemblies = new Dictionary<string, List<string>>();
        foreach (var target in document.RootElement.GetProperty("targets").EnumerateObject())
        {
            foreach (var library in target.Value.EnumerateObject())
            {
                if (library.Value.TryGetProperty("runtime", out var runtime))
                {
                    assemblies[library.Name] = runtime.EnumerateObject().Select(asset => Path.GetFileName(asset.Name)).ToList();
                }
            }
        }

        var packages = new List<ShippedPackage>();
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
            packages.Add(new(id, nameAndVersion[1], $"{id.ToLowerInvariant()}/{nameAndVersion[1]}",
                assemblies.GetValueOrDefault(library.Name) ?? []));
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

    // Aether's, for one, runs three holders' lines together: "Copyright © A, Copyright B © 2013, Copyright © C, D".
    [GeneratedRegex(@",\s*(?=Copyright\b)")]
    private static partial Regex JoinedCopyrights();

    // The version string that the library answers AL_VERSION with, such as "1.1 ALSOFT 1.24.3".
    [GeneratedRegex(@"ALSOFT (\d+\.\d+\.\d+)")]
    private static partial Regex OpenAlVersionText();

    private sealed record ShippedPackage(string Id, string Version, string Path, List<string> Assemblies);
}

/// <summary>
/// A section of the notices: a title, the packages it covers, and the licences to write for them where a package
/// carries none of its own.
/// </summary>
internal sealed record NoticeSection(string Title, string[] Packages, params WrittenLicence[] Written)
{
    public bool Names(string id) =>
        Packages.Any(name => id.Equals(name, StringComparison.OrdinalIgnoreCase) ||
            id.StartsWith(name + ".", StringComparison.OrdinalIgnoreCase));
}

/// <summary>
/// A licence text of the tool's own, with the copyright line that goes before it where its libraries name none.
/// </summary>
internal sealed record WrittenLicence(string File, string? Copyright = null);
