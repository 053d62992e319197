namespace ZorvikGame;

/// <summary>Loads shipped pictures by URL, keeps them by path, and lets requesters of one path share a load.</summary>
public sealed class TextureManagerService : SystemService
{
    private readonly Dictionary<string, Picture?> _texMap = [];
    private readonly Dictionary<string, Action<Picture?>?> _taskStatus = [];

    public Picture? GetTexture(string path) => _texMap.GetValueOrDefault(path);

    public void ReleaseTexture(string path) => _texMap.Remove(path);

    /// <summary>
    /// Either returns the cached picture, or returns null and calls back in a later frame; never both.
    /// A load that failed calls back with null.
    /// </summary>
    public Picture? LoadTexSync(string path, Action<Picture?>? callback)
    {
        if (GetTexture(path) is { } cached)
        {
            return cached;
        }

        if (_taskStatus.TryAdd(path, callback))
        {
            StartRoutine(LoadTex(path));
        }
        else
        {
            _taskStatus[path] += callback;
        }

        return null;
    }

    private IEnumerator LoadTex(string path)
    {
        var picture = Runtime.Assets.RequirePicture(path);
        yield return null;
        _texMap[path] = picture;
        _taskStatus.Remove(path, out var callbacks);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            if (callback.Target is not Component { IsDestroyed: true })
            {
                callback(picture);
            }
        }
    }
}
