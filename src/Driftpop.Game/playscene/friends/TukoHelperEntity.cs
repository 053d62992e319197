/*
 * Plays a helper friend's two animations on track 0: PlayHappy sets the happy one, and OnUpdate
 * starts the idle loop whenever the track is empty.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A helper friend. It idles whenever it has nothing else to play.</summary>
public sealed class TukoHelperEntity : ActorEntity
{
    public string _happyAnimationName = "";
    public string _idleAnimationName = "";

    public override EntityType.Type entityType => EntityType.Type.TukoHelper;

    public TukoFriendType m_helperName { get; init; }

    public TukoFriendManager? _logic { get; private set; }

    public void SetLogic(TukoFriendManager logic) => _logic = logic;

    public void PlayHappy() => skeletonAnimation.Set(0, _happyAnimationName);

    protected override void OnUpdate()
    {
        // Setting idle only on an empty track keeps it from cutting off the happy animation or
        // restarting itself on each update.
        if (skeletonAnimation.Current(0) is null)
        {
            skeletonAnimation.Set(0, _idleAnimationName, loop: true);
        }
    }
}
