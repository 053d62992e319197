namespace Driftpop.Engine;

/// <summary>Something that keeps the player's progress from being kept as usual, which the window must tell them.</summary>
public enum SaveTrouble
{
    /// <summary>
    /// The system gives no lock on the data folder, so a second copy can't be kept off it; play and saves go on.
    /// </summary>
    NoLock,

    /// <summary>
    /// A save could not be written (a folder of another user's, a full disk, no free inode); the next save tries again.
    /// </summary>
    CannotSave,

    /// <summary>
    /// A saved file belongs to another user and can't be read; it is left untouched, so its progress isn't shown.
    /// </summary>
    OthersFile,
}

/// <summary>
/// The troubles of one data folder as they stand, for the window to tell the player once each arises. The storage reports
/// and clears them on the main thread; the game reads <see cref="Version"/> each frame to see whether anything changed.
/// </summary>
public sealed class SaveTroubles
{
    private readonly Dictionary<SaveTrouble, string> _current = [];

    /// <summary>Grows at every change, so that a reader can tell a trouble that came back from one that never left.</summary>
    public int Version { get; private set; }

    /// <summary>The troubles in force, each with the file or folder it concerns.</summary>
    public IReadOnlyDictionary<SaveTrouble, string> Current => _current;

    public bool Has(SaveTrouble trouble) => _current.ContainsKey(trouble);

    /// <summary>Records a trouble; one already in force changes nothing.</summary>
    public void Report(SaveTrouble trouble, string about)
    {
        if (_current.TryAdd(trouble, about))
        {
            Version++;
        }
    }

    /// <summary>Ends a trouble, as when a save goes through again.</summary>
    public void Clear(SaveTrouble trouble)
    {
        if (_current.Remove(trouble))
        {
            Version++;
        }
    }
}
