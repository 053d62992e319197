namespace ZorvikGame;

/// <summary>Mirrors a flag into the body on the same object.</summary>
public sealed class PhysicsSimlateToggle : Component
{
    public bool simulate;

    private RigidBody? physicsBody;

    protected override void OnFirstFrame() => physicsBody = Node.Get<RigidBody>();

    protected override void OnUpdate() => physicsBody?.Simulated = simulate;
}
