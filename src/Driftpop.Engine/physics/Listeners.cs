namespace Driftpop.Engine;

/// <summary>
/// Hears when a trigger and another collider begin to overlap, provided one of them has a body, kinematic or not.
/// Both sides hear of it, on the collider's node and on its body's node, unless either was deactivated earlier in the step.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);
}

/// <summary>Hears when solid colliders touch, at least one of them on a moving body. Delivered like a trigger.</summary>
public interface IContactListener
{
    void OnContactBegan(Collider other);

    /// <summary>Called in every later fixed step for as long as the two keep touching.</summary>
    void OnContactStayed(Collider other)
    {
    }
}
