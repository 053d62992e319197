namespace ZorvikGame.Bubble.Play;

/// <summary>Leads from a bubble's collider to its render.</summary>
public sealed class BubbleColliderProxy : EntityColliderProxy
{
    public override EntityType.Type entityType => EntityType.Type.BubbleRender;
    public BubbleRender? magicBubble => Entity as BubbleRender;
}
