using System.Text.Json;

namespace Driftpop.Engine;

/// <summary>
/// The saved files of one data folder. What a frame saves reaches the disk at the frame's end, all of it or none: a win's
/// progress never without its reward. When a frame saves several files, a journal naming them is written once all their
/// new versions lie ready; from then on a crash is made good at the next start.
/// </summary>
public sealed class SaveGroup
{
    /// <summary>The journal's name in the data folder.</summary>
    public const string JournalName = "Saves.journal";

    private readonly string _folder;
    private readonly bool _flushToDisk;
    private readonly Dictionary<string, SafeFile> _files = [];
    private readonly List<(SafeFile File, string Text)> _pending = [];
    private readonly HashSet<SafeFile> _failing = [];
    private bool _inFrame;
    private bool _changedSinceAttempt;

    internal SaveGroup(string folder, bool flushToDisk)
    {
        (_folder, _flushToDisk) = (folder, flushToDisk);
        FinishInterruptedSaves();
    }

    /// <summary>Called before each step that changes a file of the group, with its path. A tool may stop there.</summary>
    public Action<string>? BeforeStep { get; set; }

    /// <summary>What keeps the folder's progress from being kept as usual, for the window to tell the player.</summary>
    public SaveTroubles Troubles { get; } = new();

    private string JournalPath => Path.Combine(_folder, JournalName);

    /// <summary>
    /// The one way to the file at that path, so that its saves never overtake each other. It must lie directly in the
    /// folder, under a name that <see cref="IsSaveName"/> allows, as the journal names it.
    /// </summary>
    public SafeFile File(string path)
    {
        if (!_files.TryGetValue(path, out var file))
        {
            string name = Path.GetFileName(path);
            if (!IsSaveName(name) || Path.GetDirectoryName(Path.GetFullPath(path)) != Path.TrimEndingDirectorySeparator(
                Path.GetFullPath(_folder)))
            {
                throw new ArgumentException($"{path} is no save of the folder {_folder}.", nameof(path));
            }

            _files[path] = file = new SafeFile(path, _flushToDisk) { Group = this };
        }

        return file;
    }

    internal void BeginFrame() => _inFrame = true;

    /// <summary>Saves what the frame changed, and retries what failed before only when there is something new.</summary>
    internal void EndFrame(bool retry = false)
    {
        _inFrame = false;
        if (_pending.Count > 0 && (_changedSinceAttempt || retry))
        {
            _changedSinceAttempt = false;
            if (Commit())
            {
                _pending.Clear();
            }
        }
    }

    internal void WaitUntilFlushed()
    {
        foreach (var file in _files.Values)
        {
            file.WaitUntilFlushed();
        }
    }

    internal bool Defer(SafeFile file, string text)
    {
        if (!_inFrame)
        {
            return false;
        }

        _pending.RemoveAll(entry => entry.File == file);
        _pending.Add((file, text));
        _changedSinceAttempt = true;
        return true;
    }

    internal string? Pending(SafeFile file) => _pending.Find(entry => entry.File == file).Text;

    private bool Commit()
    {
        if (_pending is [var (single, whole)])
        {
            return single.WriteNow(whole);
        }

        var files = _pending.ConvertAll(entry => entry.File);
        WaitUntilFlushed();
        bool ready = true;
        foreach (var (file, text) in _pending)
        {
            ready &= file.Try(() => file.WriteTemporary(text));
        }

        Step(JournalPath);
        var journal = files.ConvertAll(file => Path.GetRelativePath(_folder, file.Path));
        if (!ready || !files[0].Try(() => SafeFile.WriteWithCheck(JournalPath, string.Join('\n', journal))))
        {
            return false;
        }

        foreach (var file in files)
        {
            if (!file.Try(file.CommitSteps))
            {
                // The journal stays, so that the next start finishes the rest.
                return false;
            }
        }

        Step(JournalPath);
        System.IO.File.Delete(JournalPath);
        Saved(files);
        SafeFile.FlushInBackground(files);
        return true;
    }

    internal void Step(string path) => BeforeStep?.Invoke(path);

    /// <summary>A save of the file failed: the player is told, until every file whose save failed is saved again.</summary>
    internal void Failed(SafeFile file)
    {
        _failing.Add(file);
        Troubles.Report(SaveTrouble.CannotSave, file.Path);
    }

    internal void Saved(IEnumerable<SafeFile> files)
    {
        _failing.ExceptWith(files);
        if (_failing.Count == 0)
        {
            Troubles.Clear(SaveTrouble.CannotSave);
        }
    }

    private void FinishInterruptedSaves()
    {
        try
        {
            switch (PlainFile.KindOf(JournalPath))
            {
                case PlainFile.Kind.Missing:
                    return;
                case PlainFile.Kind.Other:
                    SafeFile.SetAside(JournalPath, SafeFile.NotPlain);
                    return;
            }

            string text;
            bool isWhole;
            try
            {
                isWhole = SafeFile.ReadChecked(JournalPath, out text, out bool isChecked) && isChecked;
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // One that the player can't read names nothing that could be finished.
                SafeFile.SetAside(JournalPath, exception.Message);
                return;
            }

            string[] names = text.Split('\n');
            if (isWhole && names.FirstOrDefault(name => !IsSaveName(name)) is { } refused)
            {
                SafeFile.SetAside(JournalPath, $"It names {JsonSerializer.Serialize(refused)}, which is no save of the folder.");
                return;
            }

            if (isWhole)
            {
                foreach (string name in names)
                {
                    var file = new SafeFile(Path.Combine(_folder, name));
                    if (file.HasWholeTemporary() && file.Try(file.CommitSteps))
                    {
                        Log.Info($"Finished the interrupted save of {name}.");
                    }
                }
            }

            System.IO.File.Delete(JournalPath);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"Cannot finish an interrupted save: {exception.Message}");
        }
    }

    /// <summary>
    /// Whether the group may save, and so journal, a file of that name. Its files lie directly in its folder, as a name with
    /// a folder in it, even one inside, may lead through a link to anywhere. None is a file of the folder's own (the
    /// journal, the lock, a save's other versions), and none has a character that no file name of ours holds.
    /// </summary>
    internal static bool IsSaveName(string name) =>
        name is not ("" or "." or ".." or JournalName or DataFolderLock.FileName)
        && !name.Any(character => char.IsControl(character) || character is '/' or '\\')
        && !Path.IsPathRooted(name)
        && !name.EndsWith(".tmp", StringComparison.Ordinal) && !name.EndsWith(".bak", StringComparison.Ordinal)
        && !name.Contains(".damaged", StringComparison.Ordinal);
}
