namespace ZorvikGame.Bubble.Play;

/// <summary>Tells the play what a landed shot matched. It owns the shot's pooled hit results until it has finished.</summary>
public sealed class ShotReport(BubbleLogicEntity shot, List<BubbleHitResult> results)
{
    public bool HasTargetDamaged { get; } = results.Exists(static result => result.IsDamgedByHit);

    public void Begin(bool hasMatch, List<BubbleLogicEntity> matched) =>
        Publish(new OnPlayerBubblePreMatchEvent(results, shot, HasTargetDamaged, hasMatch, matched));

    public void Finish(bool hasMatch, List<BubbleLogicEntity> matched)
    {
        Publish(new OnPlayerBubblePostMatchEvent(results, shot, HasTargetDamaged, hasMatch, matched));
        ListPool<BubbleHitResult>.ClearAndRelease(results);
    }

    private void Publish<T>(T message) => shot.m_playScene.Publish(message, post: false, immediately: true);
}
