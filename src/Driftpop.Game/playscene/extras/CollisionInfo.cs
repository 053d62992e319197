namespace ZorvikGame.Bubble.Play;

/// <summary>Launches the body on its object, and holds the record of that shot's collision.</summary>
public sealed class CollisionInfo : Component
{
    public Node? hitTarget;
    public Vector2 relativeVelocity;
    public Vector2 contactPoint;
    public Vector2 originalVeclotiy;

    public void reset() => (hitTarget, relativeVelocity, contactPoint) = (null, Vector2.Zero, Vector2.Zero);

    public void shootBubble(Vector2 velocity)
    {
        originalVeclotiy = velocity;
        var body = Node.Require<RigidBody>();
        (body.Simulated, body.IsKinematic) = (true, false);
        body.AddImpulse(velocity);
    }
}
