namespace ZorvikGame;

/// <summary>Picks one of its items at random. The probabilities are recorded, but every item is equally likely.</summary>
public sealed class ShuffleRandom<T>
{
    private readonly List<RandomInfo> m_probabilites = [];

    public RandomInfo AddItem(T item, float probability)
    {
        var info = Find(item);
        if (info is null)
        {
            m_probabilites.Add(info = new RandomInfo());
        }

        (info.userItem, info.probability, info.scale) = (item, probability, 1);
        return info;
    }

    public bool RemoveItem(T item) => Find(item) is { } info && m_probabilites.Remove(info);

    public bool HasUserItem(T item) => Find(item) is not null;

    public void UpdateProbability()
    {
    }

    /// <summary>The type's default when there are no items.</summary>
    public T? NextItem() =>
        m_probabilites.Count == 0 ? default : m_probabilites[Runtime.Current.Random.Range(0, m_probabilites.Count)].userItem;

    private RandomInfo? Find(T item) => m_probabilites.Find(info => EqualityComparer<T>.Default.Equals(info.userItem, item));

    public sealed class RandomInfo
    {
        public T? userItem;
        public float probability;
        public float proStart;
        public float proEnd;
        public float scale;
    }
}
