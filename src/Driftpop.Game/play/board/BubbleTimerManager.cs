/*
 * Runs the pending timers from one routine, which AddTimer starts when none is going and which
 * ends once the list is empty. Each pass takes the frame's time off the listed timers, and
 * CountDown calls a bubble back and then unlinks its node. CancelTimer may be called during that
 * walk.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Counts the bubbles' pending timers down, and calls each bubble back when its timer runs out.</summary>
public sealed class BubbleTimerManager : Component
{
    private readonly LinkedList<TimerInfo> timerList = new();
    private Routine? _countdown;

    // A callback may cancel any timer, so the walk keeps its place where CancelTimer can correct it.
    private LinkedListNode<TimerInfo>? _current;
    private LinkedListNode<TimerInfo>? _next;

    public bool HasPendingTimer => timerList.Count > 0;

    public void AddTimer(TimerInfo timer, float delay, int arg)
    {
        timer.delay = delay;
        timer.arg = arg;
        if (timer.node.List is not null)
        {
            Log.Error($"Timer has been added {timer.logic}");
            return;
        }

        timerList.AddLast(timer.node);
        if (_countdown is not { IsDone: false })
        {
            _countdown = StartRoutine(Timer());
        }
    }

    public void CancelTimer(TimerInfo timer)
    {
        // An unlinked node has no Next, so the walk's place is moved on before the node leaves the
        // list.
        if (_next == timer.node)
        {
            _next = _next.Next;
        }

        if (_current == timer.node)
        {
            _current = null;
        }

        timer.node.Unlink();
    }

    private IEnumerator Timer()
    {
        yield return null;
        while (timerList.Count > 0)
        {
            for (_current = timerList.First; _current is not null; _current = _next)
            {
                _next = _current.Next;
                CountDown(_current.Value);
            }

            yield return null;
        }
    }

    private void CountDown(TimerInfo timer)
    {
        timer.delay -= Time.Delta;
        if (timer.delay > 0)
        {
            return;
        }

        try
        {
            timer.logic.OnTimerUp(timer.arg);
        }
        finally
        {
            // Runs even if the callback throws, so the timer does not fire twice. After a cancel
            // _current is null, and a timer the callback cancelled and added again stays in the
            // list.
            _current?.Unlink();
        }
    }
}
