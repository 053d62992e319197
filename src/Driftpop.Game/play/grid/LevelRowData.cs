/*
 * Holds one row in a fixed array and updates the filled count on each write, so reading it needs
 * no scan.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A row of a fixed eleven slots that counts how many are filled.</summary>
public sealed class LevelRowData<T>
    where T : class
{
    public const int maxSize = GameLevel.MAX_BUBBLE_IN_WIDTH;

    private readonly T?[] _slots = new T?[maxSize];

    public int usedSize { get; private set; }

    /// <summary>
    /// Columns outside the row read as null, and writes to them are ignored.
    /// </summary>
    public T? this[int column]
    {
        get => column is >= 0 and < maxSize ? _slots[column] : null;
        set
        {
            if (column is >= 0 and < maxSize)
            {
                // Must run before the slot is overwritten: filling an empty slot adds 1, replacing
                // adds 0, clearing a filled one subtracts 1.
                usedSize += (value is null ? 0 : 1) - (_slots[column] is null ? 0 : 1);
                _slots[column] = value;
            }
        }
    }

    public int getMaxSize() => maxSize;

    public void clearData()
    {
        Array.Clear(_slots);
        usedSize = 0;
    }
}
