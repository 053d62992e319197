/*
 * Runs queued board actions one at a time and keeps two countdowns that the actions set for the
 * work that follows them. PerformAction drains the queue at once on the outermost call, while a
 * nested call only enqueues. UpdateHang and UpdateLevelScroll count the requests down by frame
 * time, and a search that drops bubbles asks for a scroll unless one is already pending.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The queue of board actions, and the deferred requests to drop floating bubbles and to scroll.</summary>
public sealed class LevelModifyManager : Component
{
    private const float ScrollAfterDrop = 0.1f;

    private readonly Queue<LevelModifyAction> actionList = new(8);
    private readonly DeferredRequest _hangRequest = new();
    private readonly DeferredRequest _scrollRequest = new();
    private GamePlayScene bubbleGame = null!;
    private int actionNest;

    public int ActionCount => actionList.Count;
    public bool HasPendingRequest => _hangRequest.IsPending || _scrollRequest.IsPending;

    /// <summary>Runs the action now or, when called from inside another action, after that one has completed.</summary>
    public void PerformAction(LevelModifyAction action)
    {
        actionList.Enqueue(action);
        if (actionNest <= 0)
        {
            RunAction();
        }
    }

    public void RequestUpdateHangBubble(float delay) => _hangRequest.Request(delay);

    public void RequestUpdateLevelScroll(float delay)
    {
        // In a level that cannot scroll the request is discarded, not kept for later.
        if (PlaySceneSettings.Instance.IsLevelCanScroll)
        {
            _scrollRequest.Request(delay);
        }
    }

    public void UpdateHang()
    {
        if (_hangRequest.Advance(Time.Delta) && bubbleGame.bubbleFinder.UpdateHangBubble() && !_scrollRequest.IsPending)
        {
            RequestUpdateLevelScroll(ScrollAfterDrop);
        }
    }

    public void UpdateLevelScroll()
    {
        if (_scrollRequest.Advance(Time.Delta))
        {
            bubbleGame.levelScroll.StartScroll();
        }
    }

    protected override void OnFirstFrame() => bubbleGame = GamePlayScene.Instance;

    private void RunAction()
    {
        while (actionList.TryDequeue(out var action))
        {
            actionNest++;
            try
            {
                Run(action);
            }
            finally
            {
                // The decrement stands in finally because a count left above zero by a throwing
                // action would make later calls to PerformAction only enqueue.
                actionNest--;
            }
        }
    }

    private void Run(LevelModifyAction action)
    {
        action.bubbleGame = bubbleGame;
        action.levelModifyManager = this;
        // A refused action gets no callback at all, so its onEventComplete is not raised either.
        if (!action.Condition())
        {
            return;
        }

        action.OnStart();
        action.DoAction();
        // Read after DoAction, so an action can clear IsSuccess while it runs. OnComplete follows
        // on both ways, which lets actions return pooled lists there.
        if (action.IsSuccess)
        {
            action.OnSuccess();
        }
        else
        {
            action.OnFail();
        }

        action.OnComplete();
    }
}
