using System.Security;
using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Driftpop.Release;

/// <summary>
/// The seal of a macOS bundle, as an ad-hoc signature leaves it: every file of its Contents listed in
/// _CodeSignature/CodeResources, a resource by its hashes and nested code by its code directory's hash, and the main
/// program's signature binding that list and Info.plist. A quarantined bundle whose seal is missing or does not match is
/// called damaged, with no way to open it.
/// </summary>
internal static class BundleSeal
{
    public const string SealFile = "_CodeSignature/CodeResources";
    public const string InfoPlist = "Info.plist";

    // Whatever lies in these folders is code of its own, signed apart; everything else is a resource.
    private static readonly string[] CodeFolders = ["MacOS/", "Frameworks/"];

    // The usual rules: the old list holds Resources only, the new one everything but Info.plist, nested code apart.
    private const string Rules = """
	<key>rules</key>
	<dict>
		<key>^Resources/</key>
		<true/>
		<key>^Resources/.*\.lproj/</key>
		<dict>
			<key>optional</key>
			<true/>
			<key>weight</key>
			<real>1000</real>
		</dict>
		<key>^Resources/.*\.lproj/locversion.plist$</key>
		<dict>
			<key>omit</key>
			<true/>
			<key>weight</key>
			<real>1100</real>
		</dict>
		<key>^Resources/Base\.lproj/</key>
		<dict>
			<key>weight</key>
			<real>1010</real>
		</dict>
		<key>^version.plist$</key>
		<true/>
	</dict>
	<key>rules2</key>
	<dict>
		<key>.*\.dSYM($|/)</key>
		<dict>
			<key>weight</key>
			<real>11</real>
		</dict>
		<key>^(.*/)?\.DS_Store$</key>
		<dict>
			<key>omit</key>
			<true/>
			<key>weight</key>
			<real>2000</real>
		</dict>
		<key>^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/</key>
		<dict>
			<key>nested</key>
			<true/>
			<key>weight</key>
			<real>10</real>
		</dict>
		<key>^.*</key>
		<true/>
		<key>^Info\.plist$</key>
		<dict>
			<key>omit</key>
			<true/>
			<key>weight</key>
			<real>20</real>
		</dict>
		<key>^PkgInfo$</key>
		<dict>
			<key>omit</key>
			<true/>
			<key>weight</key>
			<real>20</real>
		</dict>
		<key>^Resources/</key>
		<dict>
			<key>weight</key>
			<real>20</real>
		</dict>
		<key>^Resources/.*\.lproj/</key>
		<dict>
			<key>optional</key>
			<true/>
			<key>weight</key>
			<real>1000</real>
		</dict>
		<key>^Resources/.*\.lproj/locversion.plist$</key>
		<dict>
			<key>omit</key>
			<true/>
			<key>weight</key>
			<real>1100</real>
		</dict>
		<key>^Resources/Base\.lproj/</key>
		<dict>
			<key>weight</key>
			<real>1010</real>
		</dict>
		<key>^[^/]+$</key>
		<dict>
			<key>nested</key>
			<true/>
			<key>weight</key>
			<real>10</real>
		</dict>
		<key>^embedded\.provisionprofile$</key>
		<dict>
			<key>weight</key>
			<real>20</real>
		</dict>
		<key>^version\.plist$</key>
		<dict>
			<key>weight</key>
			<real>20</real>
		</dict>
	</dict>
""";

    /// <summary>
    /// How one file is sealed: a resource by its SHA-256 hash, and by its SHA-1 hash too in the old list if it lies in
    /// Resources; nested code by its code directory's hash and the requirement that it is that very code.
    /// </summary>
    private sealed record Entry(string? Hash, string? Hash2, string? CdHash, string? Requirement);

    /// <summary>
    /// Signs a bundle's nested code ad hoc, writes the seal of its Contents, then signs the main program to bind it.
    /// </summary>
    public static void Seal(string contents, string executable, string identifier)
    {
        foreach (var (path, content) in Files(contents))
        {
            if (path != executable && IsCode(path))
            {
                File.WriteAllBytes(Path.Combine(contents, path), Resign(content, Path.GetFileNameWithoutExtension(path)));
            }
        }

        var files = Files(contents);
        var problems = new List<string>();
        byte[] seal = Write(Entries(files, executable, problems));
        if (problems.Count > 0)
        {
            throw new ReleaseException(string.Join("\n", problems));
        }

        Directory.CreateDirectory(Path.Combine(contents, Path.GetDirectoryName(SealFile)!));
        File.WriteAllBytes(Path.Combine(contents, SealFile), seal);
        string program = Path.Combine(contents, executable);
        byte[] unsigned = MachO.Unsign(File.ReadAllBytes(program));
        File.WriteAllBytes(program, MachO.SignAdHoc(unsigned, identifier, files[InfoPlist], seal));
    }

    /// <summary>
    /// What is wrong with the seal of a bundle's Contents, given by their paths: every hash is taken anew from the files.
    /// </summary>
    public static List<string> Problems(IReadOnlyDictionary<string, byte[]> files, string executable, string identifier)
    {
        if (!files.TryGetValue(SealFile, out byte[]? seal))
        {
            return [$"the bundle has no {SealFile}"];
        }

        Dictionary<string, Entry> sealedEntries;
        try
        {
            sealedEntries = Read(seal);
        }
        catch (XmlException exception)
        {
            return [$"{SealFile} cannot be read: {exception.Message}"];
        }

        var problems = new List<string>();
        var entries = Entries(files, executable, problems);
        foreach (string path in entries.Keys.Union(sealedEntries.Keys).Order(StringComparer.Ordinal))
        {
            if (!sealedEntries.TryGetValue(path, out var sealedEntry))
            {
                problems.Add($"{path} is not sealed");
            }
            else if (!entries.TryGetValue(path, out var entry))
            {
                problems.Add($"{path} is sealed but missing");
            }
            else if (entry != sealedEntry)
            {
                problems.Add($"{path} does not match its seal");
            }
        }

        if (problems.Count == 0 && !Write(entries).AsSpan().SequenceEqual(seal))
        {
            problems.Add($"{SealFile} is not written as the seal of these files, with the usual rules");
        }

        var directory = files.TryGetValue(executable, out byte[]? program) && MachO.IsMachO(program) && !IsFat(program)
            ? MachO.ReadCodeDirectory(program)
            : null;
        if (directory is null)
        {
            problems.Add($"{executable} carries no sound signature");
            return problems;
        }

        if (directory.Identifier != identifier)
        {
            problems.Add($"{executable} is signed as {directory.Identifier}, not {identifier}");
        }

        if (directory.Special(1) is not { } info || !info.AsSpan().SequenceEqual(Sha256(files.GetValueOrDefault(InfoPlist))))
        {
            problems.Add($"the signature of {executable} does not bind this {InfoPlist}");
        }

        if (directory.Special(3) is not { } resources || !resources.AsSpan().SequenceEqual(SHA256.HashData(seal)))
        {
            problems.Add($"the signature of {executable} does not bind this {SealFile}");
        }

        return problems;
    }

    private static byte[] Resign(byte[] slice, string identifier) => MachO.SignAdHoc(MachO.Unsign(slice), identifier);

    /// <summary>Whether the system takes a file of the Contents, by its path, for code of its own.</summary>
    public static bool IsCode(string path) => CodeFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));

    private static bool IsFat(byte[] file) => MachO.Slices(file) is not [{ Offset: 0 }];

    // Every file under a folder, by its path from there.
    private static SortedDictionary<string, byte[]> Files(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes),
        StringComparer.Ordinal);

    // How each file should be sealed; what cannot be sealed is a problem.
    private static SortedDictionary<string, Entry> Entries(
        IReadOnlyDictionary<string, byte[]> files, string executable, List<string> problems)
    {
        var entries = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (path, content) in files)
        {
            if (path == executable || path == InfoPlist || path.StartsWith("_CodeSignature/", StringComparison.Ordinal))
            {
                continue;
            }

            if (!IsCode(path))
            {
                string? hash = path.StartsWith("Resources/", StringComparison.Ordinal)
                    ? Convert.ToBase64String(SHA1.HashData(content))
                    : null;
                entries[path] = new(hash, Convert.ToBase64String(SHA256.HashData(content)), null, null);
                continue;
            }

            var directory = MachO.IsMachO(content) && !IsFat(content) ? MachO.ReadCodeDirectory(content) : null;
            if (directory is null)
            {
                problems.Add(MachO.IsMachO(content)
                    ? $"{path} is not signed, or not thin"
                    : $"{path} lies among the code but is none");
                continue;
            }

            entries[path] = new(null, null, Convert.ToBase64String(directory.CdHash),
                $"cdhash H\"{Convert.ToHexStringLower(directory.CdHash)}\"");
        }

        return entries;
    }

    private static byte[] Write(SortedDictionary<string, Entry> entries)
    {
        var text = new StringBuilder("""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>

            """);
        text.Append("\t<key>files</key>\n\t<dict>\n");
        foreach (var (path, entry) in entries.Where(entry => entry.Value.Hash is not null))
        {
            text.Append($"\t\t<key>{SecurityElement.Escape(path)}</key>\n");
            AppendData(text, "\t\t", entry.Hash!);
        }

        text.Append("\t</dict>\n\t<key>files2</key>\n\t<dict>\n");
        foreach (var (path, entry) in entries)
        {
            text.Append($"\t\t<key>{SecurityElement.Escape(path)}</key>\n\t\t<dict>\n");
            if (entry.CdHash is not null)
            {
                text.Append("\t\t\t<key>cdhash</key>\n");
                AppendData(text, "\t\t\t", entry.CdHash);
                text.Append("\t\t\t<key>requirement</key>\n")
                    .Append($"\t\t\t<string>{SecurityElement.Escape(entry.Requirement)}</string>\n");
            }
            else
            {
                text.Append("\t\t\t<key>hash2</key>\n");
                AppendData(text, "\t\t\t", entry.Hash2!);
            }

            text.Append("\t\t</dict>\n");
        }

        text.Append("\t</dict>\n").Append(Rules.ReplaceLineEndings("\n")).Append("\n</dict>\n</plist>\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static void AppendData(StringBuilder text, string indent, string base64) =>
        text.Append($"{indent}<data>\n{indent}{base64}\n{indent}</data>\n");

    private static Dictionary<string, Entry> Read(byte[] seal)
    {
        var top = Plist.Read(seal);
        var files = top.GetValueOrDefault("files") as Dictionary<string, object> ?? [];
        var files2 = top.GetValueOrDefault("files2") as Dictionary<string, object> ?? [];
        var entries = new Dictionary<string, Entry>();
        foreach (string path in files.Keys.Union(files2.Keys))
        {
            var entry = files2.GetValueOrDefault(path) as Dictionary<string, object> ?? [];
            entries[path] = new(files.GetValueOrDefault(path) as string, entry.GetValueOrDefault("hash2") as string,
                entry.GetValueOrDefault("cdhash") as string, entry.GetValueOrDefault("requirement") as string);
        }

        return entries;
    }

    private static byte[] Sha256(byte[]? content) => content is null ? [] : SHA256.HashData(content);
}
