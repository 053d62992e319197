using System.Reflection;

namespace Driftpop.Host;

/// <summary>A call that reached the host.</summary>
public readonly record struct HostCall(string Method, object?[] Arguments)
{
    public override string ToString() =>
        $"{Method}({string.Join(", ", Arguments.Select(value => value is string[] list ? string.Join('+', list) : value))})";
}

/// <summary>Base of the host's classes. The game calls their public methods by name, so those keep the game's spelling.</summary>
public abstract class HostObject(DesktopHost host) : IHostObject
{
    private readonly Dictionary<string, Func<int, long>> _polled = [];

    protected DesktopHost Host => host;

    protected HostSettings Settings => host.Settings;

    public void Call(string methodName, params object?[] args) => Call<object?>(methodName, args);

    public T Call<T>(string methodName, params object?[] args)
    {
        var call = new HostCall(methodName, args);
        host.Announce(call);

        // The countdowns are asked for every second; a delegate answers them without allocating.
        if (typeof(T) == typeof(long) && args is [int argument])
        {
            if (!_polled.TryGetValue(methodName, out var poll))
            {
                poll = _polled[methodName] = Find(call).CreateDelegate<Func<int, long>>(this);
            }

            return ((Func<int, T>)(Delegate)poll)(argument);
        }

        return (T)Find(call).Invoke(this, BindingFlags.DoNotWrapExceptions, null, args, null)!;
    }

    private static bool Accepts(ParameterInfo parameter, object? value) =>
        value is null ? !parameter.ParameterType.IsValueType : parameter.ParameterType.IsInstanceOfType(value);

    private MethodInfo Find(HostCall call) =>
        GetType().GetMethods().FirstOrDefault(method =>
            method.Name == call.Method
            && method.GetParameters() is var parameters
            && parameters.Length == call.Arguments.Length
            && parameters.Zip(call.Arguments, Accepts).All(accepted => accepted))
        ?? throw new MissingMethodException(GetType().Name, call.ToString());
}
