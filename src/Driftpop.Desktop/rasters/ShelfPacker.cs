namespace Driftpop.Desktop;

/// <summary>Finds room for boxes on a page, side by side on shelves of similar height.</summary>
internal sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    private readonly List<Shelf> _shelves = [];
    private int _usedHeight;

    /// <summary>The top left corner of the box, or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        int snug = height + height / 4 + 4;
        var shelf = LowestShelf(width, height, snug) ?? NewShelf(width, height) ?? LowestShelf(width, height, 2 * snug);
        if (shelf is null)
        {
            return null;
        }

        shelf.UsedWidth += width;
        return (shelf.UsedWidth - width, shelf.Y);
    }

    private Shelf? LowestShelf(int width, int height, int mostHeight)
    {
        Shelf? best = null;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height >= height && shelf.Height <= (best?.Height ?? mostHeight) && shelf.UsedWidth + width <= pageWidth)
            {
                best = shelf;
            }
        }

        return best;
    }

    private Shelf? NewShelf(int width, int height)
    {
        int rounded = (height + 7) / 8 * 8;
        if (width > pageWidth || _usedHeight + rounded > pageHeight)
        {
            return null;
        }

        _shelves.Add(new Shelf(_usedHeight, rounded));
        _usedHeight += rounded;
        return _shelves[^1];
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
