namespace Driftpop.Engine;

/// <summary>Fades a subtree, and says whether it takes the pointer.</summary>
public sealed class FadeGroup : DrawModifier
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, widgets below still stop the pointer but don't react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    public override void Modify(ref DrawState state) => state.Alpha *= Alpha;
}
