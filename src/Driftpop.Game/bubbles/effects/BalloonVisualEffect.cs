/*
 * Spawns three balloons under m_parent, pushes them apart and completes at once. The balloons are
 * not tracked, so they outlive the effect.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Releases three balloons in a fan.</summary>
public sealed class BalloonVisualEffect : BubbleVisualEffect
{
    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Balloon;
    public Vector2 m_spawnPosition { get; set; }
    public Node? m_parent { get; set; }

    public override void TriggerEffect()
    {
        Release(BalloonEntity.Color.Blue, new Vector2(-2, 1));
        Release(BalloonEntity.Color.Green, new Vector2(0, 1));
        Release(BalloonEntity.Color.Yellow, new Vector2(2, 1));
        OnComplete();
        Despawn(0, 0.5f);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        // The effect lets go of its parent here, so a caller must set m_parent anew before each
        // TriggerEffect.
        m_parent = null;
    }

    private void Release(BalloonEntity.Color color, Vector2 direction)
    {
        var balloon = PlayScene.SpawnAt<BalloonEntity>(EntityType.Type.Balloon, m_parent!, m_spawnPosition.WithZ(0));
        balloon.SetColor(color);
        balloon.ReleaseBalloon();
        // Normalizing gives all three the same strength: (-2, 1) becomes about (-0.89, 0.45),
        // while (0, 1) stays as it is.
        balloon.m_rigidBody2d.AddImpulse(direction.Normalized);
    }
}
