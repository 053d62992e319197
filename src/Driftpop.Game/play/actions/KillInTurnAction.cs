namespace ZorvikGame.Bubble.Play;

/// <summary>Chooses some bubbles and kills them one after another.</summary>
public abstract class KillInTurnAction(BubbleHitType reason, float interval) : LevelModifyAction
{
    private const float FirstDelay = 0.1f;
    private const float SettleTime = 1;

    /// <summary>Raised after the bubbles are chosen and before any is killed.</summary>
    public event Action? OnPreMatchEvent;

    /// <summary>The chosen bubbles. It is a pooled list, valid until the action has completed.</summary>
    public List<BubbleLogicEntity> matchList { get; private set; } = null!;

    public override void DoAction()
    {
        matchList = ListPool<BubbleLogicEntity>.Get();
        Choose();
        OnPreMatchEvent?.Invoke();
        if (matchList.Count == 0)
        {
            return;
        }

        for (int i = 0; i < matchList.Count; i++)
        {
            matchList[i].m_killable.kill(reason, FirstDelay + interval * i);
        }

        levelModifyManager.RequestUpdateHangBubble(SettleTime);
        levelModifyManager.RequestUpdateLevelScroll(SettleTime);
    }

    public override void OnComplete()
    {
        base.OnComplete();
        ListPool<BubbleLogicEntity>.ClearAndRelease(matchList);
        matchList = null!;
    }

    /// <summary>Fills <see cref="matchList"/>.</summary>
    protected abstract void Choose();
}
