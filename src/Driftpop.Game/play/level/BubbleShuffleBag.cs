namespace ZorvikGame.Bubble.Play;

/// <summary>Hands out every item once, in random order, before any item comes out again.</summary>
public sealed class BubbleShuffleBag<T> : IEnumerable<T>
{
    // Positions 0 to _index are still undrawn in this cycle.
    private int _index;

    public List<T> m_items { get; set; } = [];
    public int Count => m_items.Count;

    public void Add(T item, uint count = 1)
    {
        for (uint i = 0; i < count; i++)
        {
            m_items.Add(item);
        }

        Reset();
    }

    /// <summary>An empty bag answers the default value.</summary>
    public T NextItem()
    {
        if (Count == 0)
        {
            return default!;
        }

        if (_index <= 0)
        {
            Reset();
            return m_items[0];
        }

        int drawn = Runtime.Current.Random.Range(0, _index + 1);
        (m_items[drawn], m_items[_index]) = (m_items[_index], m_items[drawn]);
        return m_items[_index--];
    }

    public void Reset() => _index = Count - 1;

    public void Clear()
    {
        m_items.Clear();
        _index = 0;
    }

    public bool HasItem(T item) => m_items.Contains(item);

    public void RemoveItem(T item)
    {
        m_items.RemoveAll(other => EqualityComparer<T>.Default.Equals(other, item));
        _index = Math.Min(Count - 1, _index);
    }

    /// <summary>The owner's notice that it has changed the items. The bag keeps nothing that would need rebuilding.</summary>
    public void Update()
    {
    }

    /// <summary>Enumerating draws from the bag, as many times as it has items.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int left = Count; left > 0; left--)
        {
            yield return NextItem();
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
