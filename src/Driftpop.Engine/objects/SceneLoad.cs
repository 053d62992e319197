namespace Driftpop.Engine;

public sealed class SceneLoad(string name, bool additive)
{
    public string Name { get; } = name;
    public bool Additive { get; } = additive;
    public bool IsDone { get; internal set; }

    /// <summary>While set, the scene waits instead of being built.</summary>
    public bool IsHeld { get; set; }
}
