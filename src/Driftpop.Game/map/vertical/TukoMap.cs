/*
 * Keeps the vertical map's pages in a dictionary by page index, and saves and restores the scroll
 * height through the preferences. loadLevelMaps has to run first, as VerticalMapScene does in its
 * first frame; until then page lookups find nothing. Saving and restoring both go through
 * mMapScroller, which must be set by then.
 */
using System.Runtime.InteropServices;

namespace ZorvikGame.Bubble;

/// <summary>The vertical map's stack of pages, and the record of where the player left it.</summary>
public sealed class TukoMap : Component
{
    public const string Tag = "MapRoot";
    public const string RECORD_POS_KEY = PlayerPropertyKey.MAP_SCROLL_POS_KEY;

    public float mapWidth;
    public float mapHeight;

    /// <summary>How far a drag may pull the map beyond an end.</summary>
    public float restrictedLength;

    public MapScroller mMapScroller = null!;
    private readonly List<int> _intersecting = [];

    public Dictionary<int, TukoLevelMap> levelMaps { get; } = [];
    public int selectLevel { get; set; } = 1;
    public Vector2 mapSize => new(mapWidth, mapHeight);

    public float getRestrictedLength() => restrictedLength;

    public void loadLevelMaps()
    {
        foreach (var page in Runtime.Scenes.FindAll<TukoLevelMap>().Where(page => page.Node.Tag == TukoLevelMap.Tag))
        {
            // A second page with the same mapIndex replaces the first, and a repeated load leaves
            // earlier entries in place.
            levelMaps[page.mapIndex] = page;
        }
    }

    /// <summary>The indices of the pages that touch the bounds. The next call overwrites them.</summary>
    public ReadOnlySpan<int> getIntersectLevelMap(Rect bounds)
    {
        _intersecting.Clear();
        foreach (var (index, page) in levelMaps)
        {
            if (page.getBoundsWorld().Overlaps(bounds))
            {
                _intersecting.Add(index);
            }
        }

        return CollectionsMarshal.AsSpan(_intersecting);
    }

    public MapBackground? getMapBackground(int index) => levelMaps.GetValueOrDefault(index)?.mapBackground.OrNull();

    public void recordContentPos(Vector3 pos) =>
        Runtime.Preferences.SetFloat(RECORD_POS_KEY, mMapScroller.getCenterPosFormPos(pos).Y);

    /// <summary>
    /// Just Y is stored. X and Z are the container's present ones, and so is Y while nothing has
    /// been recorded.
    /// </summary>
    public Vector3 getRecordPos()
    {
        var content = mMapScroller.container.Node.Position;
        return content with { Y = Runtime.Preferences.GetFloat(RECORD_POS_KEY, content.Y) };
    }

    public void deleteUnVisibleObj()
    {
        deleteObjByType<MapBackground>();
        deleteObjByType<MapDecorationItem>();
    }

    public void deleteObjByType<T>() where T : Component
    {
        // The search must include inactive nodes, since those are the ones to destroy; a node
        // under an inactive parent counts as well.
        foreach (var item in Node.GetAllInChildren<T>(includeInactive: true).Where(item => !item.Node.IsActiveInTree))
        {
            item.Node.DestroyNow();
        }
    }
}
