namespace ZorvikGame.Bubble.Play;

/// <summary>A trigger below the buckets that removes whatever got past them, so that no end sequence waits for it.</summary>
public sealed class CollectEscapeBubble : Component, ITriggerListener
{
    public void OnTriggerEntered(Collider other)
    {
        Log.Error("CollectEscapeBubble");
        if (other.Node.Get<EntityColliderProxy>() is not { } proxy)
        {
            Log.Error("No EntityColliderProxy");
        }
        else if (!proxy.Entity.Exists())
        {
            Log.Error($"No Entity{proxy}");
        }
        else if (proxy.Entity is BubbleRender render)
        {
            render.m_logicDef.DestroyBubble(0, 0.1f);
        }
        else
        {
            proxy.Entity.Despawn(0, 0);
        }
    }
}
