namespace ZorvikGame;

/// <summary>The storage behind a static <c>Instance</c>: one component per type in each runtime.</summary>
public static class Current<T> where T : Component
{
    /// <summary>Null once the component has been destroyed.</summary>
    public static T? Value
    {
        get => Runtime.Current.State<Slot>().Component.OrNull();
        set => Runtime.Current.State<Slot>().Component = value;
    }

    private sealed class Slot
    {
        public T? Component;
    }
}
