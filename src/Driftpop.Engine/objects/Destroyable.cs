using System.Diagnostics.CodeAnalysis;

namespace Driftpop.Engine;

/// <summary>A node or a component: something that can be destroyed while references to it remain.</summary>
public abstract class Destroyable
{
    private protected Destroyable()
    {
        Runtime = Runtime.Current;
        InstanceId = Runtime.NextId();
    }

    public Runtime Runtime { get; }

    /// <summary>Unique within the runtime, and the same in every run with the same seed and input.</summary>
    public int InstanceId { get; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.DestroyLater(this);

    /// <summary>Destroys this inside the call: the disabled hooks run, then the destroyed hooks.</summary>
    public abstract void DestroyNow();
}

public static class DestroyableExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Destroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for a destroyed thing, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : Destroyable => thing.Exists() ? thing : null;
}
