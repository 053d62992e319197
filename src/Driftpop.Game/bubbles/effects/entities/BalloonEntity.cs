/*
 * Keeps a pooled balloon motionless until ReleaseBalloon, then pushes it on each physics step
 * until it passes the despawn height. OnSpawn restores the held state, so the balloon has to be
 * released anew in each life.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A balloon that, once released, rises until it has left the screen.</summary>
public sealed class BalloonEntity : EntityBase
{
    private const float m_despawnHeight = 10;

    public Sprite _spriteRender = null!;
    public RigidBody m_rigidBody2d = null!;

    /// <summary>Along the balloon's own axes.</summary>
    public Vector2 _constantForce;

    public enum Color
    {
        Blue,
        Yellow,
        Green,
    }

    public override EntityType.Type entityType => EntityType.Type.Balloon;

    public override void OnSpawn()
    {
        base.OnSpawn();
        // A reused body may still carry the speed of its last flight, so it is stopped as well as
        // made kinematic.
        m_rigidBody2d.IsKinematic = true;
        m_rigidBody2d.Velocity = Vector2.Zero;
        Enabled = false;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _spriteRender.Picture = null;
    }

    public void SetColor(Color color) => _spriteRender.Picture = Runtime.Assets.RequirePicture($"Sprites/Balloon{color}");

    public void ReleaseBalloon()
    {
        m_rigidBody2d.IsKinematic = false;
        Enabled = true;
    }

    protected override void OnFixedStep()
    {
        m_rigidBody2d.AddLocalForce(_constantForce);
        if (Node.XY.Y > m_despawnHeight)
        {
            Despawn();
        }
    }
}
