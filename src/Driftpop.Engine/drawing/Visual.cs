namespace Driftpop.Engine;

/// <summary>
/// A component that draws. Each camera draws the visuals it sees by <see cref="Order"/>, then from far to near,
/// then in tree order; inside a <see cref="DrawGroup"/> only tree order counts.
/// </summary>
public abstract class Visual : Component
{
    public Rgba Tint { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Tint.A;
        set => Tint = Tint with { A = value };
    }

    /// <summary>A greater order is drawn on top, whatever the z.</summary>
    public int Order { get; set; }

    public virtual bool IsSeenBy(Camera camera) => true;

    public abstract void Draw(DrawList list);
}

/// <summary>Is sorted as one visual, and draws its whole subtree in tree order. Its alpha fades all of it.</summary>
public class DrawGroup : Visual
{
    public override void Draw(DrawList list)
    {
    }
}

/// <summary>Changes how its node and everything below it is drawn.</summary>
public abstract class DrawModifier : Component
{
    /// <param name="state">What the node inherited.</param>
    public abstract void Modify(ref DrawState state);
}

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
