namespace ZorvikGame.Hosting;

/// <summary>An object of the host. Its methods are called by name, at once, and throw when no method fits.</summary>
public interface IHostObject
{
    void Call(string methodName, params object?[] args);

    T Call<T>(string methodName, params object?[] args);
}
