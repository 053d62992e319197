using Driftpop.Levels;

namespace Driftpop.Playtest;

// Reading the board.
public sealed partial class PlayDriver
{
    public int Score => Scene.scoreManager.Score;

    /// <summary>Every bubble on the board, hidden ones too; one that covers several cells is listed once.</summary>
    public IReadOnlyCollection<BubbleLogicEntity> Bubbles => Scene.gameLevel.m_bubbleLists;

    /// <summary>The board as level text, with '.' for the gaps inside a row.</summary>
    public string Picture => string.Join('\n', Enumerable.Range(0, RowCount).Select(RowPicture));

    private LevelData Grid => Scene.gameLevel.levelData;
    private int RowCount => Grid.height == 0 ? 0 : 1 - Grid.bottomRowHeight;

    /// <summary>The bubble that covers a cell.</summary>
    public BubbleLogicEntity? this[int column, int row] => Grid.GetLevelItemInfo(column, -row)?.head.m_bubbleLogic;

    public static Place PlaceOf(BubbleItem item) => new(item.offsetPoint.x, -item.offsetPoint.y);

    public Vector2 PositionOf(int column, int row) => Scene.gameLevel.CubicToWorldPosition(new Place(column, row).Hex);

    /// <summary>The real colour that a letter of the level text has in this play.</summary>
    public BubbleColor.Color ColorOf(char letter) => Scene.randomBubbleManager.getColor(Legend.ColorLetters.IndexOf(letter));

    /// <summary>A cell's symbol in level text. A colour that no letter stands for is '?'.</summary>
    public char SymbolAt(int column, int row)
    {
        if (Grid.GetLevelItemInfo(column, -row) is not { } item)
        {
            return '.';
        }

        var kind = item.m_bubbleLogic?.m_bubbleType ?? BubbleType.Type.GroupBody;
        if (item.m_bubbleLogic is not { m_bubbleType: BubbleType.Type.RegularBubble } bubble)
        {
            return Legend.SymbolOf(kind) ?? '?';
        }

        int color = Array.IndexOf(Scene.randomBubbleManager.usedColor, bubble.m_bubbleColor);
        char first = bubble.HasAttrFlag(BubbleAttrType.Ice) ? 'a' : bubble.HasAttrFlag(BubbleAttrType.Cloud) ? '1' : 'A';
        return color < 0 ? '?' : (char)(first + color);
    }

    private string RowPicture(int row)
    {
        var symbols = Enumerable.Range(0, GameLevel.ColumnsInRow(row)).Select(column => SymbolAt(column, row));
        string cells = string.Join(' ', symbols).TrimEnd(' ', '.');
        return (GameUtil.IsLongRow(row) ? "" : " ") + (cells.Length == 0 ? "." : cells);
    }
}
