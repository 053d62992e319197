namespace Driftpop.Engine;

/// <summary>Nothing below this node is drawn, or reached by the pointer, outside its box.</summary>
public sealed class ClipArea : DrawModifier
{
    public override void Modify(ref DrawState state)
    {
        var bounds = Node.Box.WorldBounds;
        state.Clip = state.Clip?.Intersection(bounds) ?? bounds;
    }
}
