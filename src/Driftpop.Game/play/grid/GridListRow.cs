/*
 * Keeps the cells of one row in an array, where the slot is x minus RangeStart, together with a
 * count and the bounds of the slots used so far. Insert, Replace and Remove maintain these, and
 * CellWalk scans between the bounds and skips the gaps. Reset empties the row for its next use but
 * leaves Y alone.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>One row of the sparse grid. Rows are pooled, and keep their slot array and list node for life.</summary>
public sealed class GridListRow<T>
    where T : class
{
    /// <summary>
    /// The order matters: the range gives the capacity that sizes the array, and Reset needs that
    /// capacity for its empty bounds. The range -10 to 20 gives 30 slots, for x from -10 to 19.
    /// </summary>
    public GridListRow()
    {
        rowNode = new LinkedListNode<GridListRow<T>>(this);
        SetMaxRange(-10, 20);
        SafeCreateBuffer();
        Reset();
    }

    public T?[] RowData { get; private set; } = [];
    public int Y { get; set; }
    public LinkedListNode<GridListRow<T>> rowNode { get; }
    public int RangeStart { get; private set; }
    public int RangeEnd { get; private set; }
    public int Conpacity { get; private set; }

    /// <summary>Every occupied slot lies from here up to, but not including, <see cref="BufferEnd"/>.</summary>
    public int BufferStart { get; private set; }
    public int BufferEnd { get; private set; }
    public int Count { get; private set; }
    public bool IsVisible { get; set; }
    public bool IsRenderSpawned { get; set; }

    /// <summary>A root row is not trimmed when it is empty.</summary>
    public bool IsRootRow { get; set; }
    public bool IsDestroy { get; set; }

    public T? this[int x]
    {
        get => GetValueAt(x);
        // Assigning to an occupied x keeps the old cell, because Insert refuses it and the result
        // is dropped. Replace is the call that overwrites.
        set => _ = value is null ? Remove(x) : Insert(x, value);
    }

    public bool Insert(int x, T cell)
    {
        int slot = GetRangeX(x);
        if (!IsSlot(slot) || RowData[slot] is not null)
        {
            return false;
        }

        RowData[slot] = cell;
        Count++;
        UpdateUsedRange(slot);
        return true;
    }

    public bool Replace(int x, T cell)
    {
        if (!Contain(x))
        {
            return Insert(x, cell);
        }

        // One cell takes another's place, so neither the count nor the bounds change.
        RowData[GetRangeX(x)] = cell;
        return true;
    }

    public bool Remove(int x)
    {
        if (!Contain(x))
        {
            return false;
        }

        // The bounds are not narrowed here; they only widen until Reset, and the walk passes over
        // the emptied slot.
        RowData[GetRangeX(x)] = null;
        Count--;
        return true;
    }

    public T? GetValueAt(int x) => IsSlot(GetRangeX(x)) ? RowData[GetRangeX(x)] : null;

    public bool Contain(int x) => GetValueAt(x) is not null;

    public bool isEmpty() => Count == 0;

    public int GetRangeX(int x) => x - RangeStart;

    /// <summary>
    /// Set the range before cells go in: a new start changes which slot every x maps to, and
    /// SafeCreateBuffer does not resize an existing array.
    /// </summary>
    public void SetMaxRange(int start, int end)
    {
        RangeStart = start;
        RangeEnd = end;
        Conpacity = end - start;
        if (Conpacity < 0)
        {
            Log.Error("setMaxRange wrong conpacity");
        }
    }

    public void SafeCreateBuffer()
    {
        if (RowData.Length == 0)
        {
            RowData = new T?[Conpacity];
        }
    }

    public void Reset()
    {
        Array.Clear(RowData);
        // An inverted range, so that the first insert sets both bounds: x 3 is slot 13 and gives
        // 13 to 14. A walk over the empty row ends at once.
        BufferStart = Conpacity;
        BufferEnd = 0;
        Count = 0;
        IsVisible = false;
        IsRootRow = false;
        IsRenderSpawned = false;
    }

    /// <summary>Lets <c>foreach</c> walk the occupied cells from left to right without allocating.</summary>
    public CellWalk GetEnumerator() => new(this);

    /// <summary>
    /// A negative slot turns into a huge unsigned number, so one comparison checks both ends.
    /// </summary>
    private bool IsSlot(int slot) => (uint)slot < (uint)RowData.Length;

    private void UpdateUsedRange(int slot)
    {
        BufferStart = Math.Min(BufferStart, slot);
        BufferEnd = Math.Max(BufferEnd, slot + 1);
    }

    public struct CellWalk(GridListRow<T> row)
    {
        private int _slot = row.BufferStart - 1;

        /// <summary>
        /// Valid only after MoveNext has answered true; the walk starts one slot before the first
        /// used one.
        /// </summary>
        public readonly T Current => row.RowData[_slot]!;

        public bool MoveNext()
        {
            while (++_slot < row.BufferEnd)
            {
                if (row.RowData[_slot] is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
