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

    /// <summary>
    /// The scene's backdrop, or a dim over all of it. A window of another shape than the screen shows it, widened and
    /// softened, beside the screen too.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>
    /// Drawn as a backdrop beside the screen but not on it: the bars' part of a dim whose picture on the screen leaves
    /// a hole, which widening would carry into the bars.
    /// </summary>
    public bool IsOnlyBesideTheScreen { get; set; }

    public virtual bool IsSeenBy(Camera camera) => true;

    public abstract void Draw(DrawList list);
}
