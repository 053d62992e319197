/*
 * Follows the scroll with a window of pages. updateMapStatus picks the current page and, only when
 * it changes, updateNearbyMapByIndex shows and loads the pages around it and drops those that fall
 * out.
 */
namespace ZorvikGame.Bubble;

/// <remarks>Only the current page and two on either side of it are shown and hold their pictures.</remarks>
public sealed partial class MapScroller
{
    private int _enteredMapIndex = 1;

    public int getEnteredMapIndex() => _enteredMapIndex;

    /// <summary>Of two pages in view, the current one is the one that the content's move brings in.</summary>
    public void updateMapStatus(Vector2 delta)
    {
        // With pages 4 and 5 in view, an upward move picks 4 and any other picks 5. With none in
        // view the current page stays.
        int page = Map.getIntersectLevelMap(_visibleArea) switch
        {
            [] => _enteredMapIndex,
            [var only] => only,
            [var first, var second, ..] => delta.Y > 0 ? Math.Min(first, second) : Math.Max(first, second),
        };
        if (page == _enteredMapIndex)
        {
            return;
        }

        updateNearbyMapByIndex(page);
        _enteredMapIndex = page;
    }

    public void updateNearbyMapByIndex(int index)
    {
        // Only the pages exactly three away are dropped, which suits an index that moves one page
        // at a time: from 5 to 6, page 3 goes and page 8 comes.
        foreach (int distance in (ReadOnlySpan<int>)[-3, 3, -2, 2, -1, 1, 0])
        {
            bool isNear = Math.Abs(distance) < 3;
            loadMapImageForIndex(index + distance, needRemove: !isNear);
            changeMapVisibleForIndex(index + distance, isNear);
        }
    }

    public void changeMapVisibleForIndex(int index, bool isShow)
    {
        if (!IsPageIndex(index))
        {
            return;
        }

        if (Map.levelMaps.TryGetValue(index, out var page))
        {
            page.Node.SetActive(isShow);
        }
        else
        {
            Log.Info($"update map {index} obj visible for inde fail!!");
        }
    }

    public void loadMapImageForIndex(int index, bool needRemove)
    {
        if (!IsPageIndex(index) || _levelGame.levelBgLoader is not { } loader)
        {
            return;
        }

        if (needRemove)
        {
            loader.unloadBgByIndex(index, _levelGame);
        }
        else
        {
            // The loader runs the routine and skips a page that has its picture, so repeating the
            // request for the whole window is harmless.
            loader.StartRoutine(loader.loadBgByIndex(index, _levelGame));
        }
    }

    /// <summary>
    /// Pages count from 1, and the window reaches past both ends of the map, so callers drop such
    /// indices silently.
    /// </summary>
    private bool IsPageIndex(int index) => index >= 1 && index <= Map.levelMaps.Count;
}
