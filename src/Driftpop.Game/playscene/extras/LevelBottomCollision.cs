namespace ZorvikGame.Bubble.Play;

/// <summary>
/// Stops the parent's body when it falls into the bottom of the level. Not for bubbles: the end of a level waits until
/// they are gone.
/// </summary>
public sealed class LevelBottomCollision : Component, ITriggerListener
{
    public const string BottomTag = "levelBottom";

    /// <summary>The answer is not used.</summary>
    public event Func<Collider, bool>? onHitLevelBottom;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Node.Tag != BottomTag || Node.Parent?.Get<RigidBody>() is not { Velocity.Y: <= 0 } body)
        {
            return;
        }

        onHitLevelBottom?.Invoke(other);
        body.IsKinematic = true;
    }
}
