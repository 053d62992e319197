/*
 * Requests page backgrounds from the shared texture cache and releases them again. Each request
 * goes through TryLoad, which checks the page and marks it as loading; loadTextureCallback sets
 * the picture and clears the mark, whether the picture came from the cache at once or arrived
 * later. The coroutines wait a frame before they look at the map.
 */
namespace ZorvikGame.Bubble;

/// <summary>Loads and unloads the pictures of the vertical map's pages.</summary>
public sealed class LevelBackgroudLoader : Component
{
    /// <summary>
    /// True from the request until its callback, by page index. Meanwhile the page is neither
    /// requested again nor unloaded.
    /// </summary>
    private readonly Dictionary<int, bool> _flagLoadding = [];

    public static string getBackgrondTextPath(string fileName) => GameUtil.PictureUrl("LevelScene/Backgroud", fileName);

    public IEnumerator loadBgByIndex(int index, LevelGame levelGame)
    {
        yield return null;
        TryLoad(index, "index", levelGame);
    }

    /// <summary>Loads a page and its two neighbours, as far as the first that has no background.</summary>
    public IEnumerator startLoadNearByBg(int index, LevelGame levelGame)
    {
        yield return null;
        if (!TryLoad(index, "index", levelGame) || (index > 1 && !TryLoad(index - 1, "beforIndex", levelGame)))
        {
            yield break;
        }

        if (index < levelGame.tukoMap!.levelMaps.Count)
        {
            TryLoad(index + 1, "backIndex", levelGame);
        }
    }

    public void unloadBgByIndex(int index, LevelGame levelGame)
    {
        if (levelGame.tukoMap?.getMapBackground(index) is not { } background)
        {
            // A pending page is passed over below, and its picture is still set when the load
            // ends.
            Log.Error($"star unload nearby bg fail ,map index {index}obj is null");
        }
        else if (!_flagLoadding.GetValueOrDefault(index))
        {
            levelGame.globalTextureManager.ReleaseTexture(getBackgrondTextPath(background.fileName));
            background.setTexture(null);
        }
    }

    /// <summary>The cache outlives the map, so on a second visit it has the picture while the page has none.</summary>
    public void loadBackgroudByIndex(string path, TextureManagerService textures, LoadInfo load)
    {
        if (textures.LoadTexSync(path, texture => loadTextureCallback(texture, load)) is { } cached)
        {
            loadTextureCallback(cached, load);
        }
    }

    public void loadTextureCallback(Picture? texture, LoadInfo load)
    {
        // The page may have been destroyed during the load, hence OrNull; the mark is cleared
        // regardless, so that the index can be requested again.
        load.mbg.OrNull()?.setTexture(texture);
        _flagLoadding[load.index] = false;
    }

    /// <summary>
    /// True means that the page has a background to load, not that a load began: a page already
    /// loaded or loading also gives true, and startLoadNearByBg goes on to the neighbours.
    /// </summary>
    private bool TryLoad(int index, string role, LevelGame levelGame)
    {
        if (levelGame.tukoMap?.getMapBackground(index) is not { fileName.Length: > 0 } background)
        {
            Log.Error($"star load nearby bg fail ,map {role} {index}obj is null");
            return false;
        }

        if (!background.haveTexture() && !_flagLoadding.GetValueOrDefault(index))
        {
            // Must be set before the request, since a cached picture runs the callback inside that
            // call; set afterwards, the mark would stay true for good.
            _flagLoadding[index] = true;
            string path = getBackgrondTextPath(background.fileName);
            loadBackgroudByIndex(path, levelGame.globalTextureManager, new LoadInfo(background, index));
        }

        return true;
    }

    public readonly record struct LoadInfo(MapBackground mbg, int index);
}
