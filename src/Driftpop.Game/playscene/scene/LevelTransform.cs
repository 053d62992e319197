namespace ZorvikGame.Bubble.Play;

/// <summary>The roots of a level. The end sequences wait for the hang, effect and particle roots to empty.</summary>
public sealed class LevelTransform : Component
{
    public RigidBody rotationRigidBody = null!;

    /// <summary>Turned by the wheel mode; lies inside <see cref="translateObject"/>.</summary>
    public Node rotationObjectTr = null!;

    /// <summary>Moved to scroll the level.</summary>
    public Node translateObject = null!;

    /// <summary>Carries the grid; lies inside <see cref="rotationObjectTr"/>.</summary>
    public Node bubblesObjectTr = null!;
    public Node hangRoot = null!;
    public Node effectRoot = null!;
    public Node targetObject = null!;
    public Node particleRoot = null!;

    public bool EnableCollision
    {
        get => rotationRigidBody.Simulated;
        set => rotationRigidBody.Simulated = value;
    }

    public void SetupLevelPhysicsBody()
    {
        rotationRigidBody.Simulated = false;
        rotationRigidBody.IsKinematic = true;
    }
}
