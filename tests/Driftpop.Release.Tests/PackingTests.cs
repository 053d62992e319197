/*
 * Tests the packing of a release: the archives, the choice of files left out, the program's link
 * to its library, and the Mac icon. The archive tests lay out a small game folder, write it with
 * Archives.Write and read it back with Archives.Read, while one helper walks the raw tar bytes
 * itself. The folder tests work under a temporary folder held in a field, which Dispose deletes.
 * The tests of the program file and the icon work on bytes in memory.
 */
using System.IO.Compression;
using System.Text;

namespace Driftpop.Release.Tests;

public sealed class PackingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no two cases share this
    /// folder, and the .zip and .tar.gz runs can't meet each other's files.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("driftpop-release-");

    [Theory]
    [InlineData(".zip")]
    [InlineData(".tar.gz")]
    public void AnArchiveKeepsTheRunBitsAndLetsEveryoneReadAndRun(string extension)
    {
        string game = Path.Combine(_folder.FullName, "laid", "Driftpop");
        Directory.CreateDirectory(Path.Combine(game, "lib"));
        File.WriteAllText(Path.Combine(game, "Driftpop"), "#!/bin/sh\n");
        // Mode 0500: the owner may run it, and nobody else may even read it. The archive must
        // still say 0755, so modes can't simply be copied from the disk.
        File.SetUnixFileMode(Path.Combine(game, "Driftpop"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        File.WriteAllText(Path.Combine(game, "lib", "notes.txt"), "notes");
        // Mode 0602 is odd in the other way: others may write but not read. With no run bit set,
        // it must come out as 0644.
        File.SetUnixFileMode(Path.Combine(game, "lib", "notes.txt"),
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherWrite);

        string archive = Path.Combine(_folder.FullName, "game" + extension);
        Archives.Write(Path.Combine(_folder.FullName, "laid"), archive, DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));
        // ToDictionary throws on a repeated key, so an entry written twice fails here.
        var entries = Archives.Read(archive).ToDictionary(entry => entry.Name);

        // Folders have entries of their own, named without a slash at the end, and the path starts
        // below "laid", which must not show in the archive.
        Assert.Equal(["Driftpop", "Driftpop/Driftpop", "Driftpop/lib", "Driftpop/lib/notes.txt"], entries.Keys.Order());
        Assert.Equal((UnixFileMode)0b111_101_101, entries["Driftpop/Driftpop"].Mode);
        // A folder needs the run bits to be entered, so it gets 0755 just as the program does.
        Assert.Equal((UnixFileMode)0b111_101_101, entries["Driftpop/lib"].Mode);
        Assert.Equal((UnixFileMode)0b110_100_100, entries["Driftpop/lib/notes.txt"].Mode);
        Assert.Equal("notes", Encoding.UTF8.GetString(entries["Driftpop/lib/notes.txt"].Content));
    }

    // Two folders of other names, whose files were written at other times, pack to the same bytes with the given time.
    [Theory]
    [InlineData(".zip")]
    [InlineData(".tar.gz")]
    public void TheSameFilesGiveTheSameArchiveWhereverAndWheneverTheyWereWritten(string extension)
    {
        // An even number of seconds, which the basic time field of a zip can hold, as it counts in
        // steps of two.
        var time = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
        // Lays out the same three files under the given folder name, packs them and returns the
        // archive's bytes. The files are created as b, a, c, so an archive that followed the order
        // of creation would fail the check of the names below.
        byte[] Packed(string name, DateTime written)
        {
            string game = Path.Combine(_folder.FullName, name, "Driftpop");
            Directory.CreateDirectory(Path.Combine(game, "lib"));
            foreach (string file in new[] { "b.txt", "a.txt", "lib/c.txt" })
            {
                File.WriteAllText(Path.Combine(game, file), file);
                File.SetLastWriteTimeUtc(Path.Combine(game, file), written);
            }

            string archive = Path.Combine(_folder.FullName, name + extension);
            Archives.Write(Path.Combine(_folder.FullName, name), archive, time);
            // Checked apart from the bytes: two archives could be equal and still both carry a
            // wrong time.
            Assert.All(Archives.Read(archive), entry => Assert.Equal(time, entry.Time));
            return File.ReadAllBytes(archive);
        }

        byte[] packed = Packed("one", new DateTime(2001, 1, 1));
        Assert.Equal(packed, Packed("another folder", DateTime.UtcNow));
        // The helper unpacks gzip and reads tar headers, so a zip can't go through it. The names
        // are compared unsorted, which also fixes the order of the entries.
        if (extension == ".tar.gz")
        {
            // Each header names what was packed, and none the process that packed it.
            Assert.Equal(["Driftpop", "Driftpop/a.txt", "Driftpop/b.txt", "Driftpop/lib", "Driftpop/lib/c.txt"],
                TarHeaderNames(packed));
        }
    }

    /// <summary>
    /// Walks the tar block by block instead of through Archives.Read, because a reader may fold
    /// helper headers, such as pax ones, into the entry that follows. Here such a header would show
    /// up as one more name.
    /// </summary>
    private static List<string> TarHeaderNames(byte[] archive)
    {
        using var tar = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(archive), CompressionMode.Decompress))
        {
            gzip.CopyTo(tar);
        }

        byte[] bytes = tar.ToArray();
        var names = new List<string>();
        // A tar ends in blocks of zeros, so a header whose name starts with a zero byte is the
        // end. The first condition stops the walk where no whole header is left.
        for (int at = 0; at + 512 <= bytes.Length && bytes[at] != 0;)
        {
            // The name field is 100 bytes long and filled up with zero bytes, which are trimmed
            // off.
            names.Add(Encoding.UTF8.GetString(bytes, at, 100).TrimEnd('\0'));
            // The size stands at offset 124 as octal digits: "00000000005" is 5 bytes.
            long size = Convert.ToInt64(Encoding.ASCII.GetString(bytes, at + 124, 11), 8);
            // Content is filled up to whole blocks of 512. A size of 5 gives 512 + 512 = 1024 to
            // the next header; a size of 0, as for a folder, gives 512.
            at += 512 + (int)((size + 511) / 512 * 512);
        }

        return names;
    }

    // What the runtime needs lies beside what only a debugger reads, under much the same names.
    [Theory]
    [InlineData("Driftpop.pdb", true)]
    [InlineData("createdump.exe", true)]
    [InlineData("mscordaccore_amd64_amd64_10.0.1226.42308.dll", true)]
    [InlineData("libmscordbi.dylib", true)]
    [InlineData("clrgcexp.dll", true)]
    [InlineData("libcoreclrtraceptprovider.so", true)]
    [InlineData("Microsoft.DiaSymReader.Native.amd64.dll", true)]
    [InlineData("msquic.dll", true)]
    [InlineData("coreclr.dll", false)]
    [InlineData("libclrjit.so", false)]
    [InlineData("clretwrc.dll", false)]
    [InlineData("mscorrc.dll", false)]
    [InlineData("Driftpop.dll", false)]
    public void OnlyWhatNoPlayerUsesIsLeftOut(string name, bool isLeftover) => Assert.Equal(isLeftover, Builder.IsLeftover(name));

    // The host looks for every file that the manifest names, so a leftover taken out of the folder goes from it too.
    [Fact]
    public void ALeftoverGoesFromTheManifestAsWellAsFromTheFolder()
    {
        string published = Path.Combine(_folder.FullName, "published");
        Directory.CreateDirectory(published);
        // Two leftovers around one file that must stay. The manifest below names createdump but
        // not the .pdb, so a leftover may be missing from it.
        foreach (string name in (string[])["createdump", "libcoreclr.so", "Driftpop.pdb"])
        {
            File.WriteAllText(Path.Combine(published, name), name);
        }

        File.WriteAllText(Path.Combine(published, "Driftpop.deps.json"), """
            { "targets": { "net10.0/linux-x64": { "runtimepack": {
              "runtime": { "System.Private.CoreLib.dll": {} },
              "native": { "createdump": { "fileVersion": "0.0.0.0" }, "libcoreclr.so": { "fileVersion": "0.0.0.0" } }
            } } } }
            """);

        Builder.DropLeftovers(published);

        // The manifest itself must survive the clearing too.
        Assert.Equal(["Driftpop.deps.json", "libcoreclr.so"],
            Directory.EnumerateFiles(published).Select(Path.GetFileName).Order());
        string manifest = File.ReadAllText(Path.Combine(published, "Driftpop.deps.json"));
        Assert.DoesNotContain("createdump", manifest);
        Assert.Contains("libcoreclr.so", manifest);
        // This library is named in the manifest but was never put in the folder. It must stay
        // named: entries go because they are leftovers, not because their file is absent.
        Assert.Contains("System.Private.CoreLib.dll", manifest);
    }

    [Fact]
    public void TheProgramIsPointedAtTheLibraryInItsFolderAndNothingElseMoves()
    {
        // The name takes 12 bytes and zeros fill the slot up to 1024, so the 16 bytes of
        // "lib/Driftpop.dll" fit without moving what follows.
        byte[] slot = [.. "Driftpop.dll"u8, .. new byte[1024 - 12]];
        // The name occurs a second time, in text without the zeros behind it. That one must not be
        // taken for the slot.
        byte[] host = [.. "start"u8, .. slot, .. "Driftpop.dll is named in a message"u8];

        byte[] pointed = AppHost.PointAt(host, "Driftpop.dll", "lib/Driftpop.dll");
        Assert.True(AppHost.Names(pointed, "lib/Driftpop.dll"));
        Assert.False(AppHost.Names(host, "lib/Driftpop.dll"));
        Assert.Equal(host.Length, pointed.Length);
        // The message is 34 bytes long, so the last 40 bytes are the message and the final 6 zeros
        // of the slot.
        Assert.Equal(host[^40..], pointed[^40..]);

        // Two slots leave it open which one counts, and a bare name without its zeros is no slot,
        // so both are refused rather than patched.
        Assert.Throws<ReleaseException>(() => AppHost.PointAt([.. slot, .. slot], "Driftpop.dll", "lib/Driftpop.dll"));
        Assert.Throws<ReleaseException>(() => AppHost.PointAt("Driftpop.dll"u8.ToArray(), "Driftpop.dll", "lib/Driftpop.dll"));
    }

    [Fact]
    public void TheMacIconHoldsTheIconAtEverySizeFrom16To1024()
    {
        var pictures = Icons.ReadIcns(Icons.Icns(Path.Combine(AppContext.BaseDirectory, "Icon.svg")));

        // The pictures come back in the order of the MacTypes table, and each is as wide as it is
        // high.
        Assert.Equal(Icons.MacTypes.Select(type => (type.Type, type.Size, type.Size)), pictures);
        // Distinct lets several types share one size, as long as all seven sizes are there.
        Assert.Equal([16, 32, 64, 128, 256, 512, 1024], pictures.Select(picture => picture.Width).Distinct().Order());
        // The header gives a length of 9, in big-endian order, but the data is 8 bytes long, so
        // the reader must refuse it.
        Assert.Throws<ReleaseException>(() => Icons.ReadIcns([.. "icns"u8, 0, 0, 0, 9]));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
