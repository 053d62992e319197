namespace ZorvikGame.Bubble.Play;

/// <summary>Lets one kind of bubble take its turn, a frame after a shot has been judged.</summary>
public abstract class PerShotService : BaseGameService
{
    protected GamePlayScene playScene = null!;

    public override void OnFinishSetup()
    {
        playScene = GamePlayScene.Instance;
        OnEvent<OnPlayerBubblePostMatchEvent>().Subscribe(OnPlayerBubbleMatch);
        base.OnFinishSetup();
    }

    protected abstract bool ActsAfter(OnPlayerBubblePostMatchEvent shot);

    protected abstract void TakeTurn();

    private void OnPlayerBubbleMatch(OnPlayerBubblePostMatchEvent shot)
    {
        if (ActsAfter(shot))
        {
            StopRoutines();
            StartRoutine(_DoAction());
        }
    }

    private IEnumerator _DoAction()
    {
        yield return null;
        TakeTurn();
    }
}
