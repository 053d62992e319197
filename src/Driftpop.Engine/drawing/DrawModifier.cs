namespace Driftpop.Engine;

/// <summary>Changes how its node and everything below it is drawn.</summary>
public abstract class DrawModifier : Component
{
    /// <param name="state">What the node inherited.</param>
    public abstract void Modify(ref DrawState state);
}
