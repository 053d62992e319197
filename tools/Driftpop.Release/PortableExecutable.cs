using System.Buffers.Binary;
using System.Text;

namespace Driftpop.Release;

/// <summary>Reads what Windows shows of a program: its kind of window, its version and its icon.</summary>
internal sealed class PortableExecutable
{
    public const int GraphicalSubsystem = 2;

    private const int IconType = 3;
    private const int IconGroupType = 14;
    private const int VersionType = 16;
    private const int ManifestType = 24;
    private const int ProgramManifest = 1;

    private readonly byte[] _file;
    private readonly List<(int Address, int Size, int FileOffset)> _sections = [];
    private readonly Dictionary<(int Type, int Id), byte[]> _resources = [];
    private readonly Dictionary<(int Type, int Id), int> _resourceOffsets = [];

    public PortableExecutable(byte[] file)
    {
        _file = file;
        var span = file.AsSpan();
        int header = BinaryPrimitives.ReadInt32LittleEndian(span[0x3c..]);
        if (!span[header..].StartsWith("PE\0\0"u8))
        {
            throw new ReleaseException("The program is no Windows program.");
        }

        int sections = BinaryPrimitives.ReadUInt16LittleEndian(span[(header + 6)..]);
        int optional = header + 24;
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(span[(header + 20)..]);
        Subsystem = BinaryPrimitives.ReadUInt16LittleEndian(span[(optional + 68)..]);
        int resourceAddress = BinaryPrimitives.ReadInt32LittleEndian(span[(optional + 112 + 16)..]);
        for (int i = 0; i < sections; i++)
        {
            var section = span[(optional + optionalSize + 40 * i)..];
            _sections.Add((BinaryPrimitives.ReadInt32LittleEndian(section[12..]),
                BinaryPrimitives.ReadInt32LittleEndian(section[16..]), BinaryPrimitives.ReadInt32LittleEndian(section[20..])));
        }

        if (resourceAddress != 0)
        {
            ReadResources(Offset(resourceAddress));
        }
    }

    public int Subsystem { get; }

    /// <summary>The file version in the fixed part of the version resource, as Windows shows it in the properties.</summary>
    public Version? FileVersion
    {
        get
        {
            if (!_resources.TryGetValue((VersionType, 1), out byte[]? info))
            {
                return null;
            }

            // After the lengths, the type and the key "VS_VERSION_INFO", aligned to four bytes.
            int at = Align(6 + 2 * ("VS_VERSION_INFO".Length + 1));
            var fixedInfo = info.AsSpan(at);
            if (BinaryPrimitives.ReadUInt32LittleEndian(fixedInfo) != 0xfeef04bd)
            {
                return null;
            }

            uint high = BinaryPrimitives.ReadUInt32LittleEndian(fixedInfo[8..]);
            uint low = BinaryPrimitives.ReadUInt32LittleEndian(fixedInfo[12..]);
            return new((int)(high >> 16), (int)(high & 0xffff), (int)(low >> 16), (int)(low & 0xffff));
        }
    }

    /// <summary>The texts of the version resource, such as ProductName and ProductVersion.</summary>
    public Dictionary<string, string> VersionTexts() =>
        VersionTextPlaces().ToDictionary(text => text.Key, text => text.Value.Text);

    /// <summary>
    /// The file with a text of the version resource changed in place, such as the file names that the build copies
    /// from the library; the new text must be as long as the old.
    /// </summary>
    public byte[] WithVersionText(string key, string value)
    {
        if (!VersionTextPlaces().TryGetValue(key, out var place) || place.Text.Length != value.Length)
        {
            throw new ReleaseException($"The program's version resource has no {key} as long as {value}.");
        }

        byte[] changed = [.. _file];
        Encoding.Unicode.GetBytes(value).CopyTo(changed, _resourceOffsets[(VersionType, 1)] + place.Offset);
        return changed;
    }

    /// <summary>The manifest that Windows reads before the program starts; null where there is none.</summary>
    public string? Manifest() =>
        _resources.TryGetValue((ManifestType, ProgramManifest), out byte[]? manifest)
            ? Encoding.UTF8.GetString(manifest).TrimStart('\uFEFF')
            : null;

    /// <summary>The sizes of the first icon group's pictures, each of which must be in the file.</summary>
    public List<int> IconSizes()
    {
        byte[]? group = _resources.Where(resource => resource.Key.Type == IconGroupType).Select(resource => resource.Value)
            .FirstOrDefault();
        if (group is null)
        {
            return [];
        }

        int count = BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = group.AsSpan(6 + 14 * i);
            int id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            if (!_resources.TryGetValue((IconType, id), out byte[]? icon) || icon.Length != length)
            {
                throw new ReleaseException($"The program's icon group names picture {id}, which it lacks.");
            }

            sizes.Add(entry[0] == 0 ? 256 : entry[0]);
        }

        return sizes;
    }

    private static int Align(int at) => (at + 3) & ~3;

    // Each text with where it starts in the version resource.
    private Dictionary<string, (string Text, int Offset)> VersionTextPlaces()
    {
        var texts = new Dictionary<string, (string, int)>();
        if (_resources.TryGetValue((VersionType, 1), out byte[]? info))
        {
            ReadVersionNode(info, 0, texts);
        }

        return texts;
    }

    // A node is its length, its value's length, its type (1 for text), its key, and then its value and its children.
    private static int ReadVersionNode(byte[] info, int at, Dictionary<string, (string, int)> texts)
    {
        var span = info.AsSpan();
        int length = BinaryPrimitives.ReadUInt16LittleEndian(span[at..]);
        int valueLength = BinaryPrimitives.ReadUInt16LittleEndian(span[(at + 2)..]);
        bool isText = BinaryPrimitives.ReadUInt16LittleEndian(span[(at + 4)..]) == 1;
        int keyEnd = at + 6;
        while (BinaryPrimitives.ReadUInt16LittleEndian(span[keyEnd..]) != 0)
        {
            keyEnd += 2;
        }

        string key = Encoding.Unicode.GetString(info, at + 6, keyEnd - at - 6);
        int value = Align(keyEnd + 2);
        int valueBytes = isText ? 2 * valueLength : valueLength;
        if (isText && valueLength > 0)
        {
            texts[key] = (Encoding.Unicode.GetString(info, value, valueBytes).TrimEnd('\0'), value);
        }

        for (int child = Align(value + valueBytes); child < at + length && length > 0;)
        {
            child = Align(ReadVersionNode(info, child, texts));
        }

        return at + length;
    }

    private int Offset(int address)
    {
        foreach (var (start, size, offset) in _sections)
        {
            if (address >= start && address < start + size)
            {
                return address - start + offset;
            }
        }

        throw new ReleaseException($"No section of the program holds address {address:x}.");
    }

    // Three levels: type, name and language; the first language of each name is enough here.
    private void ReadResources(int root)
    {
        foreach (var (type, typeDirectory) in Entries(root, root))
        {
            foreach (var (id, languages) in Entries(root, typeDirectory))
            {
                int data = root + (int)(Entries(root, languages).First().Target & 0x7fffffff);
                int address = BinaryPrimitives.ReadInt32LittleEndian(_file.AsSpan(data));
                int size = BinaryPrimitives.ReadInt32LittleEndian(_file.AsSpan(data + 4));
                _resourceOffsets[(type, id)] = Offset(address);
                _resources[(type, id)] = _file.AsSpan(Offset(address), size).ToArray();
            }
        }
    }

    private IEnumerable<(int Id, int Target)> Entries(int root, int directory)
    {
        var span = _file.AsSpan(directory);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[12..]) + BinaryPrimitives.ReadUInt16LittleEndian(span[14..]);
        var entries = new List<(int, int)>(count);
        for (int i = 0; i < count; i++)
        {
            int id = BinaryPrimitives.ReadInt32LittleEndian(span[(16 + 8 * i)..]);
            int target = BinaryPrimitives.ReadInt32LittleEndian(span[(20 + 8 * i)..]);
            entries.Add((id, target < 0 ? root + (target & 0x7fffffff) : target));
        }

        return entries;
    }
}
