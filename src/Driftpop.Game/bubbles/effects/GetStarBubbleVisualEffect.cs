/*
 * Runs one star through a 2.5 second flight and a 0.3 second swell, then OnStarMoveComplete
 * sparkles, reports the end, lights the target and returns both the star and the effect. The
 * caller sets the positions and the target star before TriggerEffect.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Flies a star from the turret to the score bar, and lights the bar's star when it lands.</summary>
public sealed class GetStarBubbleVisualEffect : BubbleVisualEffect
{
    private const float Depth = -6;

    private GetStarEntity _getStar = null!;

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Get_Star;
    public Vector2 m_fromPosition { get; set; }
    public Vector2 m_targetPosition { get; set; }
    public StarProgressBarStar? m_targetStar { get; set; }

    public override void Reset()
    {
        base.Reset();
        m_targetStar = null;
    }

    public override void TriggerEffect()
    {
        var (from, to) = (m_fromPosition, m_targetPosition);
        _getStar = PlayScene.SpawnAt<GetStarEntity>(EntityType.Type.GetStar, PlayScene.objectRoot, from.WithZ(Depth));
        var star = _getStar.Node;
        // SpawnAt resets the angle but not the scale, and a star that has flown before was left at
        // 0.5.
        star.LocalScale = Vector2.One;
        // Ends before the 2.5 second flight does, so it doesn't compete with the swell to 0.5 that
        // follows.
        star.ScaleTo(0.4f, 2);
        star.RotateBy(360, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Incremental);
        new Sequence()
            .Append(star.MoveAlong([new(from.X, (from.Y + to.Y) / 2, Depth), to.WithZ(Depth)], 2.5f).Eased(Ease.InSine))
            .Append(star.ScaleTo(0.5f, 0.3f))
            .OnComplete(OnStarMoveComplete);
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Get_Star);
    }

    private void OnStarMoveComplete()
    {
        PlayScene.SparkleOnArrival(m_targetPosition);
        OnComplete();
        // A retry during the flight has taken the star back.
        m_targetStar?.SetStarImageOn(m_targetStar.m_isReached);
        // The spin loops forever, so it must be stopped before the star goes back, or it would
        // keep turning the node.
        _getStar.Node.KillTweens();
        _getStar.Despawn(0, 0);
        Despawn(0, 0.5f);
    }
}

/// <summary>The flying star.</summary>
public sealed class GetStarEntity : EntityBase
{
    public Sprite _spriteRender = null!;

    public override EntityType.Type entityType => EntityType.Type.GetStar;
}
