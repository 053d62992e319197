/*
 * Stores cells by x and y in pooled rows, each held both in a linked list and in an array slot
 * computed from its y. Adding a cell first creates the rows missing between it and the present
 * ones, and adding or removing then trims empty rows from both ends. AppendRow and ReleaseRow are
 * where rows enter and leave, and they keep list, array and pool in step.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// The rows between the highest and the lowest filled one, without gaps: linked from top to bottom for walking, and
/// indexed by y for lookup.
/// </summary>
public class GridList<T>
    where T : class
{
    /// <summary>
    /// Lower than any row the default buffer holds, so on an empty list GetBeforeNode takes its
    /// first branch and answers null.
    /// </summary>
    public const int INVALID_HEIGHT = int.MinValue;

    private GridListRow<T>?[] _buffer = [];
    private int _CurrentTop;
    private bool _removeUnusedHeadRow = true;
    private bool _removeUnusedTailRow = true;

    public GridList() => ConfigBuffer(30, 1200, 100);

    public ObjectPool<GridListRow<T>> rowPool { get; } = new();
    public LinkedList<GridListRow<T>> CellRows { get; } = new();
    public GridListRow<T>? FirstRow => CellRows.First?.Value;
    public GridListRow<T>? LastRow => CellRows.Last?.Value;
    public int FirstRowHeight => FirstRow?.Y ?? INVALID_HEIGHT;
    public int LastRowHeight => LastRow?.Y ?? INVALID_HEIGHT;
    public int RowCount => CellRows.Count;

    /// <summary>Seen as a collection the list is empty; walk <see cref="CellRows"/> instead.</summary>
    public int Count => 0;
    public bool IsSynchronized => false;
    public object? SyncRoot => null;

    /// <summary>
    /// Call this while no rows are linked, because the new array starts empty and linked rows could
    /// no longer be found by y. With h 1200 and defaultTop 100, rows 100 down to -1099 fit.
    /// </summary>
    public void ConfigBuffer(int w, int h, int defaultTop)
    {
        _buffer = new GridListRow<T>?[h];
        _CurrentTop = defaultTop;
    }

    public bool AddCell(int x, int y, T cell)
    {
        if (!CanHold(y))
        {
            return false;
        }

        ensureIncludeHeight(y);
        bool added = GetRowAt(y)?.Insert(x, cell) ?? false;
        // Also undoes a failed insert: if x is out of range, the empty rows just made for it are
        // trimmed again.
        EnsureUnusedRowDelete();
        return added;
    }

    public bool RemoveCell(int x, int y)
    {
        bool removed = GetRowAt(y)?.Remove(x) ?? false;
        EnsureUnusedRowDelete();
        return removed;
    }

    /// <summary>
    /// AddCell is reached only when the row is missing. An existing row that refuses x answers
    /// false, which does not fall through.
    /// </summary>
    public bool Replace(int x, int y, T? cell) =>
        cell is null ? RemoveCell(x, y) : GetRowAt(y)?.Replace(x, cell) ?? AddCell(x, y, cell);

    public GridListRow<T>? GetRowAt(int y) => CanHold(y) ? _buffer[GetOffsetY(y)] : null;

    public T? GetPointFromRow(int x, int y) => GetRowAt(y)?.GetValueAt(x);

    public bool contain(int x, int y) => GetPointFromRow(x, y) is not null;

    public bool ContainHeight(int y) => GetRowAt(y) is not null;

    public int GetCellCount(int y) => GetRowAt(y)?.Count ?? -1;

    /// <summary>The highest row below <paramref name="y"/>.</summary>
    public LinkedListNode<GridListRow<T>>? GetBeforeNode(int y) => y > FirstRowHeight ? CellRows.First : GetRowAt(y - 1)?.rowNode;

    public void CopyTo(Array array, int index)
    {
    }

    /// <summary>
    /// Takes effect at the next add or remove; nothing is trimmed here.
    /// </summary>
    public void SetRemoveUnusedHeadRow(bool remove) => _removeUnusedHeadRow = remove;

    public void SetRemoveUnusedTailRow(bool remove) => _removeUnusedTailRow = remove;

    public virtual void Reset()
    {
        while (FirstRow is { } row)
        {
            ReleaseRow(row);
        }
    }

    private int GetOffsetY(int y) => _CurrentTop - y;

    private bool CanHold(int y) => y <= _CurrentTop && y > _CurrentTop - _buffer.Length;

    /// <summary>
    /// Expects a y that passed CanHold. With rows 5 to 3 and y 1, it appends 2 and then 1, and row
    /// 2 stays as an empty link between them. A failed append must end the loop, since the end
    /// row's height would no longer change.
    /// </summary>
    private void ensureIncludeHeight(int y)
    {
        bool grew = RowCount > 0 || AppendFirst(y);
        while (grew && LastRowHeight > y)
        {
            grew = AppendLast(LastRowHeight - 1);
        }

        while (grew && FirstRowHeight < y)
        {
            grew = AppendFirst(FirstRowHeight + 1);
        }
    }

    private bool AppendFirst(int y) => AppendRow(y, atTop: true);

    private bool AppendLast(int y) => AppendRow(y, atTop: false);

    private bool AppendRow(int y, bool atTop)
    {
        var row = rowPool.Get();
        // A node can be in one list only, so a pooled row that is still linked is refused.
        if (row.rowNode.List is not null)
        {
            Log.Error("error");
            return false;
        }

        row.Y = y;
        _buffer[GetOffsetY(y)] = row;
        if (atTop)
        {
            CellRows.AddFirst(row.rowNode);
        }
        else
        {
            CellRows.AddLast(row.rowNode);
        }

        return true;
    }

    private void EnsureUnusedRowDelete()
    {
        EnsureUnusedHeadRowDelete();
        EnsureUnusedTailRowDelete();
    }

    /// <summary>
    /// Stops at the first filled or root row, so empty rows further in remain until they become the
    /// end.
    /// </summary>
    private void EnsureUnusedHeadRowDelete()
    {
        while (_removeUnusedHeadRow && FirstRow is { Count: 0, IsRootRow: false } head)
        {
            ReleaseRow(head);
        }
    }

    private void EnsureUnusedTailRowDelete()
    {
        while (_removeUnusedTailRow && LastRow is { Count: 0, IsRootRow: false } tail)
        {
            ReleaseRow(tail);
        }
    }

    /// <summary>
    /// The row must be unlinked before it goes back to the pool, or AppendRow would refuse it on
    /// reuse.
    /// </summary>
    private void ReleaseRow(GridListRow<T> row)
    {
        _buffer[GetOffsetY(row.Y)] = null;
        CellRows.Remove(row.rowNode);
        row.Reset();
        rowPool.Release(row);
    }
}
