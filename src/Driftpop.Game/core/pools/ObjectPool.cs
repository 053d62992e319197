/*
 * Reuses objects through a stack, so the one released last is handed out first, and makes a new
 * one when the stack is empty. The set mirrors what the stack holds, so Get and Release must
 * change both together.
 */
namespace ZorvikGame.Core;

/// <summary>A stack of idle objects for reuse. An object that is released twice is pooled once.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null) where T : class, new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly HashSet<T> _idle = new(ReferenceEqualityComparer.Instance);

    public int countAll { get; private set; }
    public int countInactive => m_Stack.Count;
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (m_Stack.TryPop(out var element))
        {
            _idle.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        // Checked before the release action, so a rejected object is neither reset again nor
        // stacked for two takers.
        if (!_idle.Add(element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
