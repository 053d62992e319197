namespace ZorvikGame.Bubble.Play;

/// <summary>Bursts the group of one colour that a shot has completed, outward from the shot.</summary>
public sealed class LMMatchAction(BubbleLogicEntity m_bubbleLogic, int m_matchRequiredNum) : LevelModifyAction
{
    private const float RippleSpeed = 2;
    private const float SuperRippleSpeed = 50;
    private const float SettleTime = 0.2f;

    /// <summary>Raised after the search and before any damage.</summary>
    public event Action? OnPreMatchEvent;

    /// <summary>The group, the shot first. It is a pooled list, valid from the search until the action has completed.</summary>
    public List<BubbleLogicEntity> m_matchList { get; private set; } = null!;
    public bool HasMatch => m_matchList?.Count >= m_matchRequiredNum;

    public static LMMatchAction Create(BubbleLogicEntity bubbleAttached, int matchRequire = 3) =>
        new(bubbleAttached, matchRequire);

    public override void DoAction()
    {
        m_matchList = ListPool<BubbleLogicEntity>.Get();
        bubbleGame.bubbleFinder.FindMatchBubble(m_bubbleLogic, m_matchList);
        OnPreMatchEvent?.Invoke();

        float settled = SettleTime;
        if (HasMatch)
        {
            settled += Burst();
            levelModifyManager.RequestUpdateHangBubble(settled);
        }

        levelModifyManager.RequestUpdateLevelScroll(settled);
    }

    public override void OnComplete()
    {
        base.OnComplete();
        ListPool<BubbleLogicEntity>.ClearAndRelease(m_matchList);
        m_matchList = null!;
    }

    /// <summary>Damages the group and answers when its farthest bubble will die.</summary>
    private float Burst()
    {
        // Read after the pre-match event, so the match that starts super mode is already a fast one.
        float speed = bubbleGame.comboTracker.m_isSuperMode ? SuperRippleSpeed : RippleSpeed;
        var origin = m_bubbleLogic.m_bubbleDef.hexPoint;
        float longest = 0;
        foreach (var bubble in m_matchList)
        {
            float boardWidths = bubble.m_bubbleDef.hexPoint.DistanceFrom(origin) / (float)GameLevel.MAX_BUBBLE_IN_WIDTH;
            float delay = (boardWidths + 0.1f) / speed;
            longest = Math.Max(longest, delay);
            bubble.m_killable.takeDamage(m_bubbleLogic, BubbleHitType.HitByMatch3, delay, 1);
        }

        return longest;
    }
}
