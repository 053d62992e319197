namespace Driftpop.Host;

/// <summary>The host's turn in every frame: the answers that are due, the back key and the calls that the game posted.</summary>
internal sealed class HostLoop(Action pressBack) : Component
{
    private readonly Queue<Action> _posted = new();
    private readonly Queue<(int AskedInFrame, Action Task)> _answers = new();

    /// <summary>
    /// Posted calls run before the frame's preferences are saved, so the host's records and the game's own keys reach the
    /// disk together: a crash cannot keep an opened stage and also the countdown that opened it.
    /// </summary>
    public void AtEndOfFrame(Action task) => _posted.Enqueue(task);

    public void InNextFrame(Action task) => _answers.Enqueue((Time.Frame, task));

    protected override void OnUpdate()
    {
        while (_answers.TryPeek(out var answer) && answer.AskedInFrame < Time.Frame)
        {
            Log.Guard(_answers.Dequeue().Task);
        }
    }

    protected override void OnLateUpdate()
    {
        // After the game's updates, which must still find the card that this key press closes.
        if (Runtime.Input.BackPressed)
        {
            pressBack();
        }

        RunPosted();
    }

    protected override void OnQuit() => RunPosted();

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var task))
        {
            Log.Guard(task);
        }
    }
}
