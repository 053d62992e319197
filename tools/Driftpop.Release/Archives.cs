using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;

namespace Driftpop.Release;

/// <summary>An entry of an archive as a player unpacks it: its path, its Unix mode, what it holds and its time.</summary>
internal sealed record ArchiveEntry(string Name, UnixFileMode Mode, bool IsFolder, byte[] Content, DateTimeOffset Time)
{
    public bool IsExecutable => (Mode & UnixFileMode.UserExecute) != 0;
}

/// <summary>
/// Packs a folder with the Unix modes of its files, so that the programs stay runnable, and reads it back. The same
/// files at the same time give the same bytes: entries come in the order of their names, each with that time, and
/// nothing of the machine that packed them is kept.
/// </summary>
internal static class Archives
{
    private const int UnixSystem = 3;
    private const int FolderFlag = 0x10;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;

    public static void Write(string folder, string archive, DateTimeOffset time)
    {
        time = time.ToUniversalTime();
        var entries = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).ToList();
        File.Delete(archive);
        using var file = File.Create(archive);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
            // GNU's format, as pax names each of its extra headers after the process that wrote it.
            using var tar = new TarWriter(gzip, TarEntryFormat.Gnu);
            foreach (string path in entries)
            {
                var entry = new GnuTarEntry(Directory.Exists(path) ? TarEntryType.Directory : TarEntryType.RegularFile,
                    NameOf(folder, path))
                {
                    Mode = PlayerMode(path),
                    ModificationTime = time,
                    AccessTime = time,
                    ChangeTime = time,
                    Uid = 0,
                    Gid = 0,
                    UserName = "root",
                    GroupName = "root",
                };
                using var content = entry.EntryType == TarEntryType.RegularFile ? File.OpenRead(path) : null;
                if (content is not null)
                {
                    entry.DataStream = content;
                }

                tar.WriteEntry(entry);
            }

            return;
        }

        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (string path in entries)
        {
            int mode = (int)PlayerMode(path);
            if (Directory.Exists(path))
            {
                var entry = zip.CreateEntry(NameOf(folder, path) + "/");
                entry.ExternalAttributes = ((Folder | mode) << 16) | FolderFlag;
                entry.LastWriteTime = time;
            }
            else
            {
                var entry = zip.CreateEntry(NameOf(folder, path), CompressionLevel.SmallestSize);
                entry.ExternalAttributes = (RegularFile | mode) << 16;
                entry.LastWriteTime = time;
                using var content = entry.Open();
                using var source = File.OpenRead(path);
                source.CopyTo(content);
            }
        }
    }

    public static List<ArchiveEntry> Read(string archive)
    {
        using var file = File.OpenRead(archive);
        var entries = new List<ArchiveEntry>();
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                using var content = new MemoryStream();
                entry.DataStream?.CopyTo(content);
                bool isFolder = entry.EntryType == TarEntryType.Directory;
                entries.Add(new(entry.Name.TrimEnd('/'), entry.Mode, isFolder, content.ToArray(), entry.ModificationTime));
            }

            return entries;
        }

        // Without the mark of a Unix system in the central directory, unzip tools drop the modes.
        var systems = MadeBySystems(file);
        file.Position = 0;
        using var zip = new ZipArchive(file, ZipArchiveMode.Read);
        foreach (var (entry, system) in zip.Entries.Zip(systems))
        {
            var mode = system == UnixSystem ? (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xfff) : UnixFileMode.None;
            using var content = new MemoryStream();
            bool isFolder = entry.FullName.EndsWith('/');
            if (!isFolder)
            {
                using var stream = entry.Open();
                stream.CopyTo(content);
            }

            // A zip's times have no zone; these are written in UTC.
            var time = new DateTimeOffset(entry.LastWriteTime.DateTime, TimeSpan.Zero);
            entries.Add(new(entry.FullName.TrimEnd('/'), mode, isFolder, content.ToArray(), time));
        }

        return entries;
    }

    // Anyone may read everything and run what its owner may run; packages leave some libraries runnable by their owner only.
    private static UnixFileMode PlayerMode(string path) =>
        Directory.Exists(path) || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0
            ? (UnixFileMode)0b111_101_101
            : (UnixFileMode)0b110_100_100;

    private static string NameOf(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    // The system byte of "version made by" in each central directory record, in the records' order.
    private static List<int> MadeBySystems(Stream file)
    {
        byte[] all = new byte[file.Length];
        file.ReadExactly(all);
        int end = all.AsSpan().LastIndexOf("PK\x05\x06"u8);
        if (end < 0)
        {
            throw new ReleaseException("The zip file has no central directory.");
        }

        int count = BinaryPrimitives.ReadUInt16LittleEndian(all.AsSpan(end + 10));
        int at = BinaryPrimitives.ReadInt32LittleEndian(all.AsSpan(end + 16));
        var systems = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            systems.Add(all[at + 5]);
            var record = all.AsSpan(at);
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(record[28..]);
            int extraLength = BinaryPrimitives.ReadUInt16LittleEndian(record[30..]);
            int commentLength = BinaryPrimitives.ReadUInt16LittleEndian(record[32..]);
            at += 46 + nameLength + extraLength + commentLength;
        }

        return systems;
    }
}
