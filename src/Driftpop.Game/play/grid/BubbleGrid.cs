/*
 * Puts hex and offset addressing in front of one GridList. Each hex overload converts its point
 * and calls the offset overload, which does the work, so overriding the offset version changes
 * both.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The row store, addressed by hex points or by offset points.</summary>
public class BubbleGrid<T>
    where T : class
{
    public const int INVALID_HEIGHT = GridList<T>.INVALID_HEIGHT;

    public GridList<T> gridList { get; } = new();
    public int startX { get; private set; }
    public int width { get; private set; } = 10;
    /// <summary>
    /// A number of rows, whereas the next two properties give the positions of the first and last
    /// row, the same scale that hasRow takes.
    /// </summary>
    public int height => gridList.RowCount;
    public int topRowHeight => gridList.FirstRowHeight;
    public int bottomRowHeight => gridList.LastRowHeight;

    /// <summary>
    /// Only records the two numbers; stored cells are neither moved nor checked against them.
    /// </summary>
    public void configWidth(int startX, int newWidth)
    {
        this.startX = startX;
        width = newWidth;
    }

    public bool hasRow(int y) => gridList.ContainHeight(y);

    public virtual bool AddGrid(HexPoint point, T v) => AddGrid(GameUtil.HexPointToOffsetPoint(point), v);

    public virtual bool AddGrid(Vector2Int offset, T v) => gridList.AddCell(offset.x, offset.y, v);

    /// <summary>
    /// Unlike AddGrid, accepts null as the new content.
    /// </summary>
    public virtual bool ReplaceGrid(HexPoint point, T? v) => ReplaceGrid(GameUtil.HexPointToOffsetPoint(point), v);

    public virtual bool ReplaceGrid(Vector2Int offset, T? v) => gridList.Replace(offset.x, offset.y, v);

    public virtual bool RemoveGrid(HexPoint point) => RemoveGrid(GameUtil.HexPointToOffsetPoint(point));

    public virtual bool RemoveGrid(Vector2Int offset) => gridList.RemoveCell(offset.x, offset.y);

    public virtual T? GetGrid(HexPoint point) => GetGrid(GameUtil.HexPointToOffsetPoint(point));

    public virtual T? GetGrid(Vector2Int offset) => gridList.GetPointFromRow(offset.x, offset.y);

    /// <summary>
    /// Empties the rows through the list but keeps startX and width.
    /// </summary>
    public virtual void Reset() => gridList.Reset();
}
