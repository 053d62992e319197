/*
 * Checks the text of a Windows program's manifest and returns the complaints about it, an empty
 * list when every check holds. A missing manifest or malformed XML ends Problems at once with a
 * single complaint, since nothing further can be looked up. Otherwise all checks run, so that one
 * call reports every mismatch, in the order of the checks.
 */
using System.Xml;
using System.Xml.Linq;

namespace Driftpop.Release;

/// <summary>What the Windows program's manifest must say: whose it is, that it draws at each display's scale, on which
/// Windows it runs, and that it runs with the player's own rights.</summary>
internal static class WindowsManifest
{
    public const string Name = MacBundle.Identifier;

    /// <summary>Windows 10 and 11.</summary>
    public const string Windows10 = "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}";

    /// <summary>
    /// Lookups match the namespace as well as the local name, so an element under a different
    /// namespace counts as missing. The two display settings come from different schema years and
    /// need a namespace each.
    /// </summary>
    private static readonly XNamespace Assembly = "urn:schemas-microsoft-com:asm.v1";
    private static readonly XNamespace Security = "urn:schemas-microsoft-com:asm.v3";
    private static readonly XNamespace Compatibility = "urn:schemas-microsoft-com:compatibility.v1";
    private static readonly XNamespace Settings2005 = "http://schemas.microsoft.com/SMI/2005/WindowsSettings";
    private static readonly XNamespace Settings2016 = "http://schemas.microsoft.com/SMI/2016/WindowsSettings";

    /// <summary>What is wrong with a manifest for the given version, such as 1.0.0.</summary>
    public static List<string> Problems(string? manifest, string version)
    {
        if (manifest is null)
        {
            return ["it carries no manifest"];
        }

        XElement root;
        try
        {
            // Parse throws XmlException for text without a root element, so Root is not null here.
            root = XDocument.Parse(manifest).Root!;
        }
        catch (XmlException exception)
        {
            return [$"its manifest cannot be read: {exception.Message}"];
        }

        var problems = new List<string>();
        void Expect(bool holds, string problem)
        {
            if (!holds)
            {
                problems.Add($"its manifest {problem}");
            }
        }

        var identity = root.Element(Assembly + "assemblyIdentity");
        Expect(identity?.Attribute("name")?.Value == Name, $"names it {identity?.Attribute("name")?.Value}, not {Name}");
        // A manifest version has four parts: 1.0.0 must appear as 1.0.0.0. A missing element or
        // attribute yields null, which fails the comparison and shows as a blank in the message.
        Expect(identity?.Attribute("version")?.Value == version + ".0",
            $"gives the version {identity?.Attribute("version")?.Value}, not {version}.0");

        // Per-monitor awareness, version 2 where Windows knows it; older Windows 10 reads only dpiAware.
        string[] awareness = (Setting(root, Settings2016, "dpiAwareness") ?? "").Split(',', StringSplitOptions.TrimEntries);
        // Split gives at least one entry, even for the empty text of a missing setting, so index 0
        // exists. "PerMonitorV2, PerMonitor" passes, while the reverse order fails, because
        // Windows takes the first value it recognises.
        Expect(awareness[0].Equals("PerMonitorV2", StringComparison.OrdinalIgnoreCase),
            $"declares the display awareness {string.Join(", ", awareness)}, not PerMonitorV2 first");
        string? aware = Setting(root, Settings2005, "dpiAware");
        Expect(aware?.Equals("true/pm", StringComparison.OrdinalIgnoreCase) ?? false,
            $"falls back to dpiAware {aware}, not true/pm");

        var systems = root.Descendants(Compatibility + "supportedOS").Select(os => os.Attribute("Id")?.Value).ToList();
        Expect(systems.Contains(Windows10, StringComparer.OrdinalIgnoreCase), "does not name Windows 10 and 11 as supported");

        string? level = root.Descendants(Security + "requestedExecutionLevel").FirstOrDefault()?.Attribute("level")?.Value;
        Expect(level == "asInvoker", $"asks for the rights {level}, not asInvoker");
        return problems;
    }

    /// <summary>
    /// Searches at any depth and takes the first match; null means that the setting is absent.
    /// </summary>
    private static string? Setting(XElement root, XNamespace space, string name) =>
        root.Descendants(space + name).FirstOrDefault()?.Value.Trim();
}
