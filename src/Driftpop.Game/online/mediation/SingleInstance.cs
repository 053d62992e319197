namespace ZorvikGame.Advertisement;

/// <summary>Where the running game keeps its one object of a class; empty until somebody sets it.</summary>
internal sealed class SingleInstance<T>
    where T : class
{
    private T? _value;

    public static ref T? Value => ref Runtime.Current.State<SingleInstance<T>>()._value;
}
