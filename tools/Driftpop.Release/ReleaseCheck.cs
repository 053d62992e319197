/*
 * Opens the archive of each target and gathers what is wrong with it as lines of text, so that one
 * run can report many problems. Run makes a single instance and calls Check per target; Check sets
 * _target, _shape and _entries, which the other checks read, so it must come before them. Expect
 * and Fail add to _problems, which runs on across the targets and decides the result. A missing
 * entry mostly counts as empty content and fails its check, while an exception that no check
 * catches ends the run.
 */
using System.Text;

namespace Driftpop.Release;

/// <summary>Reads each archive as a player would meet it, and says what is wrong.</summary>
internal sealed class ReleaseCheck
{
    /// <summary>
    /// In millions of bytes of the archive file itself, not of its unpacked content; exactly 50
    /// already fails.
    /// </summary>
    private const double MostMegabytes = 50;

    /// <summary>
    /// The Info.plist values that don't depend on the release; CheckBundle adds the two version
    /// keys to a copy.
    /// </summary>
    private static readonly Dictionary<string, string> MacKeys = new()
    {
        ["CFBundleExecutable"] = Target.Name,
        ["CFBundleIdentifier"] = MacBundle.Identifier,
        ["CFBundleName"] = Target.Name,
        ["CFBundlePackageType"] = "APPL",
        ["CFBundleIconFile"] = "Driftpop.icns",
        ["NSHighResolutionCapable"] = "true",
        ["LSApplicationCategoryType"] = "public.app-category.puzzle-games",
    };

    /// <summary>
    /// Each must stand as a whole line of the menu entry; their order and any further lines are not
    /// checked.
    /// </summary>
    private static readonly string[] MenuEntryLines =
        ["[Desktop Entry]", "Type=Application", "Name=Driftpop", "Exec=Driftpop", "Icon=driftpop"];

    private readonly string _version;
    private readonly List<string> _problems = [];
    /// <summary>
    /// Null only until Check sets it, which happens before anything reads it, Fail included.
    /// </summary>
    private Target _target = null!;
    private Dictionary<string, ArchiveEntry> _entries = [];
    /// <summary>
    /// The bundle's file counts for the "ok" line, set by CheckBundleLayout; it stays empty for
    /// targets that are no bundle.
    /// </summary>
    private string _shape = "";

    private ReleaseCheck(string version) => _version = version;

    public static bool Run(string version, string folder)
    {
        var check = new ReleaseCheck(version);
        foreach (var target in Target.All)
        {
            check.Check(target, Path.Combine(folder, target.ArchiveName(version)));
        }

        foreach (string problem in check._problems)
        {
            Console.WriteLine($"FAILED: {problem}");
        }

        return check._problems.Count == 0;
    }

    private void Check(Target target, string archive)
    {
        _target = target;
        // Without this, the counts of a bundle would show up in the line of the next target.
        _shape = "";
        if (!File.Exists(archive))
        {
            Fail($"there is no {archive}");
            return;
        }

        // The list also holds the problems of earlier targets, so only its growth tells whether
        // this archive passed.
        int before = _problems.Count;
        // Two entries of the same name make ToDictionary throw, so a lookup by name has one
        // answer.
        _entries = Archives.Read(archive).ToDictionary(entry => entry.Name);
        double megabytes = new FileInfo(archive).Length / 1e6;
        Expect(megabytes < MostMegabytes, $"it takes {megabytes:F1} MB, more than {MostMegabytes}");
        CheckLayout();
        CheckShipped();
        // Windows has no such mark on a file, so there the expectation is switched off by the last
        // argument.
        Expect(Entry(target.ProgramPath)?.IsExecutable ?? false, $"{target.ProgramPath} cannot be run", !target.IsWindows);
        if (target.IsMac)
        {
            CheckBundle();
        }
        else
        {
            CheckFolder();
        }

        if (_problems.Count == before)
        {
            Console.WriteLine($"ok: {Path.GetFileName(archive)}, {megabytes:F1} MB in {_entries.Count} entries{_shape}");
        }
    }

    // What a player sees on opening the folder.
    private void CheckLayout()
    {
        string top = _target.IsMac ? Target.Bundle : Target.Name;
        string[] expected = _target switch
        {
            { IsMac: true } => ["Contents"],
            { IsWindows: true } => [_target.Program, "content", Target.Libraries, Notices.FileName],
            _ =>
            [
                _target.Program, "content", Target.Libraries, Notices.FileName, "Driftpop.desktop", "Driftpop.png",
                "install.sh",
            ],
        };
        // The names found are sorted by ordinal and this list is not, so the bundle's name has to
        // sort before LICENSES.txt.
        string[] expectedTops = _target.IsMac ? [top, Notices.FileName] : [top];
        var tops = _entries.Keys.Select(name => name.Split('/')[0]).Distinct().Order(StringComparer.Ordinal).ToList();
        Expect(tops.SequenceEqual(expectedTops),
            $"it holds {string.Join(", ", tops)} at the top, not {string.Join(", ", expectedTops)}");
        // One slash means directly inside the top folder. A subfolder is therefore seen by its own
        // entry and not by its files: Driftpop/content has one slash,
        // Driftpop/content/levels/001.txt has three.
        var shown = _entries.Keys
            .Where(name => name.Count(c => c == '/') == 1 && name.StartsWith(top + "/", StringComparison.Ordinal))
            .Select(name => name[(top.Length + 1)..]).Order(StringComparer.Ordinal).ToList();
        Expect(shown.SequenceEqual(expected.Order(StringComparer.Ordinal)),
            $"its folder shows {string.Join(", ", shown)}, not {string.Join(", ", expected)}");
        // The first level stands for them all; the others are not looked for.
        Expect(Entry($"{_target.ContentPath}/levels/001.txt") is not null, $"{_target.ContentPath} lacks the levels");
    }

    // The licences of everything inside, and nothing that only a debugger reads.
    private void CheckShipped()
    {
        string path = Builder.NoticesPath(_target);
        // Where the notices are missing this is empty text, so the checks below report each
        // section as lacking.
        string notices = Encoding.UTF8.GetString(Entry(path)?.Content ?? []);
        foreach (var section in Notices.Sections)
        {
            // The line breaks on both sides make the title a line of its own, as Notices writes it
            // between two rules; a mention in running text doesn't count. Notices.For leaves out a
            // section whose packages aren't shipped, so this also fails when a listed library is
            // no longer in the game.
            Expect(notices.Contains($"\n{section.Title}\n", StringComparison.Ordinal),
                $"{path} lacks the licence of {section.Title}");
        }

        var unnamed = _entries.Values.Where(entry => entry.Name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            .SelectMany(entry => Notices.CopyrightLines(entry.Content).Select(line => (Library: entry.Name.Split('/')[^1], line)))
            .Where(named => !notices.Contains(named.line, StringComparison.Ordinal))
            .DistinctBy(named => named.line).ToList();
        Expect(unnamed.Count == 0, $"{path} lacks what the libraries name: " +
            string.Join("; ", unnamed.Select(named => $"{named.line} ({named.Library})")));

        // OpenAL Soft's licence asks for its source, or a written offer of it, with the game.
        var openAl = _entries.Values.FirstOrDefault(entry => Notices.IsOpenAlLibrary(entry.Name.Split('/')[^1]));
        // Null both when there is no library and when it doesn't say its version; the next check
        // reports either, and the one after it then passes, so the same cause isn't reported
        // twice.
        string? version = openAl is null ? null : Notices.OpenAlVersion(openAl.Content);
        Expect(version is not null, "it holds no OpenAL Soft library that says its version");
        // The comma is the one that follows the version in the offer's first sentence; it keeps a
        // library of version 1.24.3 from being satisfied by notices that name 1.24.30.
        Expect(version is null || notices.Contains($"OpenAL Soft {version},", StringComparison.Ordinal),
            $"{path} does not name OpenAL Soft {version}, the version of its library");
        Expect(notices.Contains("Written offer of the source", StringComparison.Ordinal),
            $"{path} offers no source of OpenAL Soft");

        var leftovers = _entries.Keys.Where(name => Builder.IsLeftover(name.Split('/')[^1])).ToList();
        Expect(leftovers.Count == 0, $"it ships what no player uses: {string.Join(", ", leftovers)}");

        // The release runs from the repository's root, whose path would make the archives differ between clones.
        string root = Directory.GetCurrentDirectory();
        // Compiled files can hold text in either encoding: .NET string literals, for one, are
        // UTF-16, so a search for UTF-8 alone would miss them.
        byte[][] paths = [Encoding.UTF8.GetBytes(root), Encoding.Unicode.GetBytes(root)];
        var traced = _entries.Values.Where(entry => paths.Any(path => entry.Content.AsSpan().IndexOf(path) >= 0))
            .Select(entry => entry.Name).ToList();
        Expect(traced.Count == 0, $"these hold the path {root}: {string.Join(", ", traced)}");
    }

    private void CheckFolder()
    {
        string libraries = $"{Target.Name}/{Target.Libraries}";
        Expect(Entry($"{libraries}/{Target.Name}.dll") is not null, $"{libraries} lacks the game's library");
        // The program holds this path with its own system's separator, while names in the archive
        // have forward slashes on every target.
        string library = _target.IsWindows ? $"{Target.Libraries}\\{Target.Name}.dll" : $"{Target.Libraries}/{Target.Name}.dll";
        byte[] program = Entry(_target.ProgramPath)?.Content ?? [];
        Expect(AppHost.Names(program, library), $"{_target.ProgramPath} does not start {library}");
        if (_target.IsWindows)
        {
            CheckWindowsProgram(program);
            return;
        }

        Expect(Entry($"{Target.Name}/install.sh")?.IsExecutable ?? false, "install.sh cannot be run");
        Expect(Icons.PngSize(Entry($"{Target.Name}/Driftpop.png")?.Content ?? []) == (256, 256), "the icon is no 256 px PNG");
        string menuEntry = Encoding.UTF8.GetString(Entry($"{Target.Name}/Driftpop.desktop")?.Content ?? []);
        foreach (string line in MenuEntryLines)
        {
            // Only "\n" splits the lines, so a file with Windows line endings fails:
            // "Type=Application\r" is not the line asked for.
            Expect(menuEntry.Split('\n').Contains(line), $"the menu entry lacks the line {line}");
        }
    }

    private void CheckWindowsProgram(byte[] program)
    {
        PortableExecutable executable;
        // An empty or cut-off program makes the constructor slice past the end of its bytes, so
        // ArgumentOutOfRangeException is reported as a problem too: with no bytes at all, already
        // the read at 0x3c fails.
        try
        {
            executable = new PortableExecutable(program);
        }
        catch (Exception exception) when (exception is ReleaseException or ArgumentOutOfRangeException)
        {
            Fail($"{_target.ProgramPath} cannot be read: {exception.Message}");
            return;
        }

        Expect(executable.Subsystem == PortableExecutable.GraphicalSubsystem, "the program opens a console window");
        // The resource always yields four numbers, and a Version of three is not equal to one of
        // four, so 1.2.3 is compared as 1.2.3.0.
        Expect(executable.FileVersion == new Version(_version + ".0"), $"its file version is {executable.FileVersion}");
        var texts = executable.VersionTexts();
        (string Key, string Value)[] expected =
            [("ProductName", Target.Name), ("ProductVersion", _version), ("FileVersion", _version + ".0"),
             .. Builder.WindowsFileNameKeys.Select(key => (key, _target.Program))];
        foreach (var (key, value) in expected)
        {
            Expect(texts.GetValueOrDefault(key) == value, $"its {key} is {texts.GetValueOrDefault(key)}, not {value}");
        }

        foreach (string problem in WindowsManifest.Problems(executable.Manifest(), _version))
        {
            Fail(problem);
        }

        var sizes = executable.IconSizes();
        Expect(sizes.Contains(256) && sizes.Contains(16), $"its icon has the sizes {string.Join(", ", sizes)}");
    }

    private void CheckBundle()
    {
        string contents = $"{Target.Bundle}/Contents";
        // The keys are paths below Contents, such as Info.plist, which is the form that the
        // layout, host and seal checks take; folder entries are left out.
        var files = _entries.Values
            .Where(entry => !entry.IsFolder && entry.Name.StartsWith(contents + "/", StringComparison.Ordinal))
            .ToDictionary(entry => entry.Name[(contents.Length + 1)..], entry => entry.Content);
        CheckBundleLayout(files);
        foreach (string problem in MacBundle.HostProblems(files).Concat(BundleSeal.Problems(files, MacBundle.Program,
            MacBundle.Identifier)))
        {
            Fail(problem);
        }

        var keys = ReadPlist(Entry($"{contents}/Info.plist")?.Content);
        // Copied, because MacKeys is shared and the version belongs to this run.
        var expected = new Dictionary<string, string>(MacKeys)
        {
            ["CFBundleShortVersionString"] = _version,
            ["CFBundleVersion"] = _version,
        };
        foreach (var (key, value) in expected)
        {
            Expect(keys.GetValueOrDefault(key) == value, $"Info.plist gives {key} as {keys.GetValueOrDefault(key)}, not {value}");
        }

        // Looked up by the name that Info.plist gives, so a wrong name there fails even where the
        // right icon is in the bundle.
        var icon = Entry($"{contents}/Resources/{keys.GetValueOrDefault("CFBundleIconFile")}");
        if (icon is null)
        {
            Fail("the bundle lacks its icon");
        }
        else
        {
            CheckIcns(icon.Content);
        }

        // Stays null when the key is missing or doesn't parse; a Version needs at least two
        // numbers, so 11.0 parses and 11 does not.
        Version.TryParse(keys.GetValueOrDefault("LSMinimumSystemVersion"), out var minimum);
        Expect(minimum is not null, "Info.plist gives no minimum system version");
        int binaries = 0;
        foreach (var entry in _entries.Values.Where(entry => MachO.IsMachO(entry.Content)))
        {
            binaries++;
            // A Mach-O file can hold code for several CPUs, each in a slice of its own, so a file
            // that also carries another CPU's code fails here.
            foreach (var slice in MachO.Slices(entry.Content))
            {
                var bytes = entry.Content.AsSpan(slice.Offset, slice.Length);
                string name = $"{entry.Name} ({MachO.CpuName(slice.Cpu)})";
                Expect(slice.Cpu == _target.MachCpu, $"{name} is for another CPU");
                Expect(MachO.SignatureProblem(bytes) is not { } problem, $"{name}: {MachO.SignatureProblem(bytes)}");
                var needs = MachO.MinimumSystem(bytes);
                // A slice that states no minimum passes, and a missing one in Info.plist was
                // reported above, so it isn't repeated for each file. With 11.0 in Info.plist, a
                // slice that needs 12.0 fails.
                Expect(needs is null || minimum is null || needs <= minimum, $"{name} needs macOS {needs}, not {minimum}");
            }
        }

        // The loop finds no fault when it recognises no binaries, so this makes sure that it had
        // something to check: at least 11.
        Expect(binaries > 10, $"the bundle holds only {binaries} Mach-O files");
    }

    // The program lies alone in MacOS and the rest of the code in Frameworks; the seal tells what else lies there.
    private void CheckBundleLayout(Dictionary<string, byte[]> files)
    {
        // Compared in sequence with names sorted by ordinal, so a new one must go in its ordinal
        // place; the underscore sorts after the capitals.
        string[] tops = ["Frameworks", "Info.plist", "MacOS", "Resources", "_CodeSignature"];
        var shown = files.Keys.Select(path => path.Split('/')[0]).Distinct().Order(StringComparer.Ordinal).ToList();
        Expect(shown.SequenceEqual(tops), $"its Contents show {string.Join(", ", shown)}, not {string.Join(", ", tops)}");
        var macOS = files.Keys.Where(path => path.StartsWith("MacOS/", StringComparison.Ordinal)).ToList();
        Expect(macOS.SequenceEqual([MacBundle.Program]), $"MacOS holds {string.Join(", ", macOS)}, not just the program");
        foreach (var (path, content) in files)
        {
            // Code must lie where BundleSeal counts a path as code; the reverse, a file there that
            // is no Mach-O, is not reported here.
            Expect(BundleSeal.IsCode(path) || !MachO.IsMachO(content), $"{path} is code among the resources");
        }

        int Count(string folder) => files.Keys.Count(path => path.StartsWith(folder + "/", StringComparison.Ordinal));
        _shape = $"; MacOS {Count("MacOS")}, Frameworks {Count("Frameworks")}, Resources {Count("Resources")} files";
    }

    private void CheckIcns(byte[] file)
    {
        try
        {
            var pictures = Icons.ReadIcns(file);
            foreach (var (type, size) in Icons.MacTypes)
            {
                // Width and height must both be the size listed for the type; pictures of other
                // types are not reported.
                Expect(pictures.Contains((type, size, size)), $"the icon's {type} is not a {size} px PNG");
            }
        }
        catch (ReleaseException exception)
        {
            Fail(exception.Message);
        }
    }

    // Each key of the top dictionary with its value as text: a string, a number, true or false.
    private static Dictionary<string, string> ReadPlist(byte[]? file) =>
        file is null ? [] : Plist.Read(file).ToDictionary(pair => pair.Key, pair => pair.Value as string ?? "");

    private ArchiveEntry? Entry(string name) => _entries.GetValueOrDefault(name);

    /// <summary>
    /// The problem's text is built before the call even when the condition holds, so what it
    /// interpolates must not throw on a missing value; a null in it becomes empty text.
    /// </summary>
    private void Expect(bool holds, string problem, bool applies = true)
    {
        if (applies && !holds)
        {
            Fail(problem);
        }
    }

    /// <summary>
    /// The archive's name goes in now, because Run prints the list only after the last target, when
    /// _target no longer tells where a problem came from.
    /// </summary>
    private void Fail(string problem) => _problems.Add($"{_target.ArchiveName(_version)}: {problem}");
}
