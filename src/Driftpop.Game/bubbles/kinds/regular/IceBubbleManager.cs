/*
 * Acts after a regular shot without a match, provided some ice is active. TakeTurn draws frozen
 * bubbles in random order, gathers their neighbours that can freeze, and gives the ice attribute
 * to one of them. The three lists are kept as fields and reused, so they must be cleared before
 * use.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Spreads the ice: after a regular shot that matched nothing, one bubble next to the ice freezes.</summary>
public sealed class IceBubbleManager : PerShotService
{
    /// <summary>
    /// Tested only before each draw, so the list can run past it: eleven candidates plus five from
    /// the next neighbourhood make sixteen.
    /// </summary>
    private const int EnoughCandidates = 12;

    private readonly List<BubbleLogicEntity> _undrawnIce = new(16);
    private readonly List<BubbleLogicEntity> _candidates = new(6);
    private readonly List<BubbleLogicEntity> _neighbors = new(6);

    public bool IsBubbleCanBeIce(BubbleLogicEntity bubble) =>
        bubble.m_bubbleType is BubbleType.Type.RegularBubble or BubbleType.Type.LightBubble or BubbleType.Type.SmallBombBubble
            or BubbleType.Type.Award3Bubble or BubbleType.Type.ChameleonBubble
        && bubble.IsAttachedAndVisible
        && !bubble.HasAttrFlag(BubbleAttrType.Ice)
        && bubble.m_playerBubbleID != PlayerActor.Instance.playerBubblleID;

    protected override bool ActsAfter(OnPlayerBubblePostMatchEvent shot) =>
        shot is { hasMatch: false, bubble.m_bubbleType: BubbleType.Type.RegularBubble }
        && playScene.bubbleTracker.ActiveIceBubbleList.Count > 0;

    protected override void TakeTurn()
    {
        _undrawnIce.Clear();
        _candidates.Clear();
        // A copy, because the draw removes entries and the tracker's own list must stay whole.
        _undrawnIce.AddRange(playScene.bubbleTracker.ActiveIceBubbleList.Where(static ice => ice.IsAttachedAndVisible));
        while (_undrawnIce.Count > 0 && _candidates.Count < EnoughCandidates)
        {
            int drawn = Runtime.Random.Range(0, _undrawnIce.Count);
            _neighbors.Clear();
            playScene.bubbleFinder.GetNeighborItem(_undrawnIce[drawn], _neighbors, needRender: false, needAlive: true);
            _undrawnIce.RemoveAt(drawn);

            // A bubble beside several frozen ones is listed once for each, which raises its chance.
            _candidates.AddRange(_neighbors.Where(IsBubbleCanBeIce));
        }

        // With no bubble fit to freeze, the turn passes without effect.
        if (_candidates.Count > 0)
        {
            _candidates[Runtime.Random.Range(0, _candidates.Count)].AddAttr(BubbleAttrType.Ice);
        }
    }
}
