namespace Driftpop.Engine;

/// <summary>Centres its children in the cells of a grid, row by row from the top left. The grid is centred in the box.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : Layout
{
    protected override void Arrange(List<Box> items)
    {
        int rows = (items.Count + columns - 1) / columns;
        var centre = Node.Box.Rect.Center;
        for (int i = 0; i < items.Count; i++)
        {
            var cell = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns);
            items[i].Cover(Rect.Around(centre + cell * cellSize, items[i].Size));
        }
    }
}
