namespace ZorvikGame.Bubble.Play;

/// <summary>The points of one burst bubble: they pop up, then rise and fade.</summary>
public sealed class BubbleScoreEntity : BubbleScoreEntityBase
{
    public float yDelta;
    public float duration;
    public float delay;
    public float targetAlpha;

    public override EntityType.Type entityType => EntityType.Type.BubbleScore;

    /// <summary>Called by the appearance clip at its end.</summary>
    public void OnAnimOver()
    {
        var text = textMesh.Node;
        new Sequence()
            .AppendInterval(delay)
            .Append(text.MoveLocalYTo(text.LocalXY.Y + yDelta, duration))
            .Join(textMesh.FadeTo(targetAlpha, duration).Eased(Ease.OutSine))
            .Join(text.ScaleTo(0.5f, duration))
            .OnComplete(() => Despawn(0, 0));
    }

    public override void OnDespawn()
    {
        textMesh.Node.KillTweens();
        base.OnDespawn();
    }

    // Stays upright while a wheel level turns.
    protected override void OnUpdate() => Node.Angle = 0;
}
