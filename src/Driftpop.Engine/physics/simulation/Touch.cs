/*
 * Carries one event from the physics step to the listeners on both colliders' nodes. Deliver tells
 * each side about the other, going through the components of the collider's node and then of its
 * body's node.
 */
namespace Driftpop.Engine;

internal enum TouchKind
{
    TriggerEntered,
    ContactBegan,
    ContactStayed,
}

/// <summary>Something that two colliders did in a step. It is told after the step, so listeners may change anything.</summary>
internal readonly record struct Touch(TouchKind Kind, Collider First, Collider Second)
{
    public void Deliver()
    {
        Tell(First, Second);
        Tell(Second, First);
    }

    private void Tell(Collider own, Collider other)
    {
        var body = own.Body;
        Tell(own.Node, other);
        // A body on the collider's own node is skipped, or its listeners would be told twice.
        if (body is not null && body.Node != own.Node)
        {
            Tell(body.Node, other);
        }
    }

    private void Tell(Node node, Collider other)
    {
        // Checked anew before each component: once a listener makes either collider stop taking
        // part, nobody further is told, on either side.
        for (int i = 0; i < node.Components.Length && First.TakesPart && Second.TakesPart; i++)
        {
            try
            {
                Tell(node.Components[i], other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Tell(Component component, Collider other)
    {
        switch (Kind, component)
        {
            case (TouchKind.TriggerEntered, ITriggerListener listener):
                listener.OnTriggerEntered(other);
                break;
            case (TouchKind.ContactBegan, IContactListener listener):
                listener.OnContactBegan(other);
                break;
            case (TouchKind.ContactStayed, IContactListener listener):
                listener.OnContactStayed(other);
                break;
        }
    }
}
