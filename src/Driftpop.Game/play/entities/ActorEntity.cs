namespace ZorvikGame.Bubble.Play;

/// <summary>An entity that is an animated character.</summary>
public abstract class ActorEntity : EntityBase
{
    public Character skeletonAnimation = null!;
}
