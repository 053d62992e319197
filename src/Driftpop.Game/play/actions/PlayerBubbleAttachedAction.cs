/*
 * Lets the bubble that was hit react, then the living neighbours of the shot, and hands the
 * recorded outcomes to the shot's own effect. Those reactions can change the shot itself, so its
 * state is tested again after each stage, and the pooled result list is either passed on or
 * released.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// The board's first reaction to a landed shot: the bubbles it touches react, then the shot's own effect starts.
/// </summary>
public sealed class PlayerBubbleAttachedAction(BubbleLogicEntity bubbleAmmo, BubbleLogicEntity? hitBubble) : LevelModifyAction
{
    public static PlayerBubbleAttachedAction Create(BubbleLogicEntity bubbleAmmo, BubbleLogicEntity? hitBubble) =>
        new(bubbleAmmo, hitBubble);

    public override void DoAction()
    {
        if (hitBubble is { IsAttachedAndVisible: true })
        {
            hitBubble.OnHitByPlayerBubble(bubbleAmmo);
        }

        if (!bubbleAmmo.m_isAlive)
        {
            return;
        }

        var results = ListPool<BubbleHitResult>.Get();
        TouchNeighbors(results);
        if (bubbleAmmo.IsAttachedAndVisible)
        {
            // The effect owns the list from here on.
            bubbleAmmo.TriggerPlayerBubbleEffect(results, hitBubble);
        }
        else
        {
            ListPool<BubbleHitResult>.ClearAndRelease(results);
        }
    }

    private void TouchNeighbors(List<BubbleHitResult> results)
    {
        var neighbors = ListPool<BubbleLogicEntity>.Get();
        bubbleGame.bubbleFinder.GetNeighborItem(bubbleAmmo, neighbors, needRender: false, needAlive: true);
        foreach (var neighbor in neighbors)
        {
            // Asked again although the search wanted living bubbles, because the reaction of an
            // earlier neighbour may have killed this one.
            if (neighbor.m_isAlive)
            {
                // Health is read before the reaction so the result can tell whether it changed: 2
                // before and 1 after counts as changed.
                int health = neighbor.m_health;
                neighbor.OnPlayerBubbleAttached(bubbleAmmo);
                results.Add(new BubbleHitResult(neighbor, neighbor.m_health != health, !neighbor.m_isAlive));
            }
        }

        ListPool<BubbleLogicEntity>.ClearAndRelease(neighbors);
    }
}
