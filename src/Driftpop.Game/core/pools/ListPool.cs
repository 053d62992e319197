namespace ZorvikGame.Core;

/// <summary>The temporary lists of play. Whoever consumes a list empties it and gives it back.</summary>
public static class ListPool<T>
{
    private static ObjectPool<List<T>> s_ListPool => Runtime.Current.State<Lists>().Pool;

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease)
    {
        if (toRelease.Count > 0)
        {
            Log.Error("errorrrr");
        }

        s_ListPool.Release(toRelease);
    }

    public static void ClearAndRelease(List<T> toRelease)
    {
        toRelease.Clear();
        Release(toRelease);
    }

    private sealed class Lists
    {
        public ObjectPool<List<T>> Pool { get; } = new(null, list => list.Clear());
    }
}
