/*
 * Compares this step's overlaps with the last step's to report each entry once. Step gathers the
 * triggers that take part, then Watch tests the colliders on layers they meet and records pairs in
 * _inside; only pairs absent from _wasInside become touches.
 */
namespace Driftpop.Engine;

/// <summary>Finds what has entered a trigger since the last step.</summary>
internal sealed class TriggerWatch(LayerMatrix layers)
{
    private readonly List<Collider> _triggers = [];
    private HashSet<(Collider Trigger, Collider Other)> _inside = [];
    private HashSet<(Collider Trigger, Collider Other)> _wasInside = [];

    public void Step(ReadOnlySpan<Collider> colliders, List<Touch> touches)
    {
        (_wasInside, _inside) = (_inside, _wasInside);
        _inside.Clear();
        _triggers.Clear();
        int watched = 0;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger && collider.TakesPart)
            {
                _triggers.Add(collider);
                watched |= layers.MetBy(collider);
            }
        }

        foreach (var other in colliders)
        {
            if ((other.LayerBit & watched) != 0)
            {
                Watch(other, touches);
            }
        }
    }

    /// <summary>A collider that leaves the world and comes back within one step, as pooled ones do, enters anew.</summary>
    public void Forget(Collider collider)
    {
        // A HashSet allows removal during the loop. The other set needs no change, as the next
        // Step clears it before use.
        foreach (var pair in _inside)
        {
            if (pair.Trigger == collider || pair.Other == collider)
            {
                _inside.Remove(pair);
            }
        }
    }

    private void Watch(Collider other, List<Touch> touches)
    {
        int met = layers.MetBy(other);
        foreach (var trigger in _triggers)
        {
            // Colliders of one body don't trigger each other, and two without a body compare equal
            // too, so at least one needs a body.
            bool overlaps = (trigger.LayerBit & met) != 0
                && trigger.Hull.Overlaps(other.Hull)
                && trigger.Body != other.Body
                && other.TakesPart;
            // When both are triggers the pair comes up twice; if (A, B) is recorded, (B, A) is
            // skipped.
            if (overlaps && !_inside.Contains((other, trigger)))
            {
                _inside.Add((trigger, other));
                if (!_wasInside.Contains((trigger, other)))
                {
                    touches.Add(new Touch(TouchKind.TriggerEntered, trigger, other));
                }
            }
        }
    }
}
