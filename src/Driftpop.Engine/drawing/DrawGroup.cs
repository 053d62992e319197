namespace Driftpop.Engine;

/// <summary>Is sorted as one visual, and draws its whole subtree in tree order. Its alpha fades all of it.</summary>
public class DrawGroup : Visual
{
    public override void Draw(DrawList list)
    {
    }
}
