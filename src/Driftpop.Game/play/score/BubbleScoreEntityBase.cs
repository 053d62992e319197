namespace ZorvikGame.Bubble.Play;

/// <summary>A pooled label that shows a number of points.</summary>
public abstract class BubbleScoreEntityBase : EntityBase
{
    public WorldText textMesh = null!;

    public int Score
    {
        get;
        set
        {
            field = value;
            textMesh.SetNumber(value);
        }
    }

    public override void Reset()
    {
        base.Reset();
        textMesh.Node.LocalPosition = Vector3.Zero;
        textMesh.Alpha = 1;
    }
}
