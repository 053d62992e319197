using System.Globalization;
using System.Text;
using System.Xml;

namespace Driftpop.Engine;

/// <summary>
/// Read-only resources by path: the files of the content folder, and the templates and records that the game
/// registers. A missing resource is null, never an exception.
/// </summary>
public sealed class Assets(string contentFolder)
{
    public const string FilePrefix = "file://";

    private static readonly XmlReaderSettings PlainXml = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    private readonly Dictionary<string, object> _registered = [];
    private readonly Dictionary<string, Picture?> _pictures = [];

    public string ContentFolder { get; } = contentFolder;
    public string PictureFolder { get; } = Path.Combine(contentFolder, "pictures");

    /// <summary>Every registered path.</summary>
    public IEnumerable<string> RegisteredPaths => _registered.Keys;

    public void Register(string path, object resource) => _registered[path] = resource;

    public void RegisterTemplate(string path, Func<Node> build) => Register(path, new Template(build));

    public T? Find<T>(string path) where T : class => _registered.GetValueOrDefault(path) as T;

    public Template? FindTemplate(string path) => Find<Template>(path);

    /// <summary>The content file at <paramref name="path"/>, which may leave out the extension.</summary>
    public string? FindFile(string path)
    {
        string file = Path.Combine(ContentFolder, path);
        if (File.Exists(file))
        {
            return file;
        }

        // Names are compared here rather than by a wildcard pattern, which Wine's file system reads differently.
        string folder = Path.GetDirectoryName(file)!;
        string stem = Path.GetFileName(file) + ".";
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(found => Path.GetFileName(found).StartsWith(stem, NameComparison))
                .Order(StringComparer.Ordinal).FirstOrDefault()
            : null;
    }

    // As the system's own file names compare: without regard to case on Windows and macOS.
    private static StringComparison NameComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    public byte[]? ReadBytes(string path)
    {
        try
        {
            return FindFile(path) is { } file ? File.ReadAllBytes(file) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read '{path}': {exception.Message}");
            return null;
        }
    }

    public string? ReadText(string path) =>
        ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>
    /// The SVG of that name in the picture folder, whatever extension is asked for. Behind "file://" stands a plain
    /// path, not a URI.
    /// </summary>
    public Picture? FindPicture(string path)
    {
        if (_pictures.TryGetValue(path, out var known))
        {
            return known;
        }

        string file = PictureFile(path);
        if (!_pictures.TryGetValue(file, out var picture))
        {
            _pictures[file] = picture = ReadPicture(file);
        }

        return _pictures[path] = picture;
    }

    /// <summary>As <see cref="FindPicture"/>, for a picture that should be there: its absence is logged as an error.</summary>
    public Picture? RequirePicture(string path)
    {
        bool firstRequest = !_pictures.ContainsKey(path);
        var picture = FindPicture(path);
        if (picture is null && firstRequest && !File.Exists(PictureFile(path)))
        {
            Log.Error($"The picture {PictureFile(path)} is missing.");
        }

        return picture;
    }

    private string PictureFile(string path)
    {
        string plain = path.StartsWith(FilePrefix, StringComparison.Ordinal) ? path[FilePrefix.Length..] : path;
        return Path.GetFullPath(Path.ChangeExtension(Path.Combine(PictureFolder, plain), "svg"));
    }

    private Picture? ReadPicture(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var stream = File.OpenRead(file);
            using var xml = XmlReader.Create(stream, PlainXml);
            xml.MoveToContent();
            string name = Path.ChangeExtension(Path.GetRelativePath(PictureFolder, file), null).Replace('\\', '/');
            return new Picture(name, file, new Vector2(Length("width"), Length("height")));

            float Length(string attribute) => float.Parse(xml.GetAttribute(attribute) ?? "", CultureInfo.InvariantCulture);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            Log.Error($"The picture {file} is damaged: {exception.Message}");
            return null;
        }
    }
}
