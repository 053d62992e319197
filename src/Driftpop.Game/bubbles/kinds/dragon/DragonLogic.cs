/*
 * Steers one dragon through the states Unborn, FindBubble, Idle and Hide. OnPlayerCanPlayEvent
 * spawns the body and asks for a shield; entering FindBubble sends it to the lowest one,
 * OnReachBubble makes it Idle, and the shield calls FlyToNextBubble when it breaks. With no shield
 * left the dragon hides. Game start, game exit or the forced loss of its shield leads back to
 * Unborn.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Brings the dragon in when play begins, and sends it to the lowest shield each time its own has broken.</summary>
public sealed class DragonLogic : BaseGameService
{
    private const float EntryMargin = 0.5f;

    private readonly FiniteStateMachine _fsm = new("Dragon");
    private GamePlayScene _playScene = null!;
    private Routine? _delayedSearch;

    public enum State
    {
        Hide,
        FindBubble,
        Idle,
        Unborn,
    }

    public State _curState { get; private set; } = State.Unborn;
    public DragonActorEntity? m_dragonEntity { get; private set; }

    /// <summary>The dragon is between two shields, so none can be broken.</summary>
    public bool IsUnderWay => _curState == State.FindBubble || _delayedSearch is { IsDone: false };

    /// <summary>The shields still on the board.</summary>
    public IEnumerable<BubbleLogicEntity> Shields =>
        _playScene.bubbleTracker.GetBubbleListByType(new BubbleTypeColor(BubbleType.Type.DragonShieldBubble)) ?? [];

    public override void OnFinishSetup()
    {
        _playScene = GamePlayScene.Instance;
        // TriggerState finds states by name, so a new State value needs its own registration here.
        _fsm.AddEmptyState(nameof(State.Hide)).OnEnter = Hide_OnEnter;
        _fsm.AddEmptyState(nameof(State.FindBubble)).OnEnter = FindBubble_OnEnter;
        _fsm.AddEmptyState(nameof(State.Idle));
        _fsm.AddEmptyState(nameof(State.Unborn));
        OnEvent<OnPlayerCanPlayEvent>().Subscribe(OnUserCanPlay);
        OnEvent<OnGameExitEvent>().Subscribe(OnGameExit);
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        base.OnFinishSetup();
    }

    public void TriggerState(State state)
    {
        // Recorded first, because entering one state may lead straight on to another.
        _curState = state;
        _fsm.TriggerState(state.ToString());
    }

    public void FlyToNextBubble(float delay)
    {
        if (_curState == State.FindBubble)
        {
            Log.Error("GotoNextPosition err");
            return;
        }

        // A resting dragon is a child of its shield's node, so it is taken out before the shield
        // goes.
        m_dragonEntity!.Node.SetParent(_playScene.objectRoot);
        _delayedSearch = StartRoutine(_DelayFindNextBubble(delay));
    }

    public void OnReachBubble() => TriggerState(State.Idle);

    public void OnNoMoreBubble() => TriggerState(State.Hide);

    public void OnShieldForceDestroy(DragonShieldBubbleLogic shield) => Dismiss();

    private void OnUserCanPlay(OnPlayerCanPlayEvent e) => StartWelcomDragon();

    private void OnGameExit(OnGameExitEvent e) => Dismiss();

    private void OnGameStart(OnGameStartEvent e) => Dismiss();

    private void StartWelcomDragon()
    {
        var frame = _playScene.playSceneUI.gameFrame;
        float x = Runtime.Random.Range(0, 2) == 0 ? frame.Left - EntryMargin : frame.Right + EntryMargin;
        // The dragon enters half a unit outside the left or right edge of the frame, at a height
        // between 4 and 5.
        var entry = new Vector3(x, 3 + Runtime.Random.Range(1f, 2f), 0);
        m_dragonEntity = _playScene.SpawnAt<DragonActorEntity>(EntityType.Type.DragonActor, _playScene.objectRoot, entry);
        // Set before the first flight, because the body reports its landing through m_logic.
        m_dragonEntity.m_logic = this;
        FlyToNextBubble(0);
    }

    /// <summary>Takes the dragon away wherever it is, so that the next start brings in the only one.</summary>
    private void Dismiss()
    {
        // A search still waiting would otherwise enter FindBubble with no dragon to send.
        _delayedSearch?.Stop();
        m_dragonEntity?.Recyle();
        m_dragonEntity = null;
        TriggerState(State.Unborn);
    }

    private IEnumerator _DelayFindNextBubble(float delay)
    {
        yield return Wait.Seconds(delay);
        TriggerState(State.FindBubble);
    }

    /// <summary>
    /// The lowest shield has the smallest Y. Of equals the first wins, and with none left MinBy
    /// gives null.
    /// </summary>
    private DragonShieldBubbleLogic? GetNextBubble() =>
        (DragonShieldBubbleLogic?)Shields.MinBy(shield => shield.m_bubbleDef.hexPoint.Y);

    private void FindBubble_OnEnter()
    {
        if (GetNextBubble() is { } shield)
        {
            m_dragonEntity!.FlyToBubble(shield);
        }
        else
        {
            OnNoMoreBubble();
        }
    }

    private void Hide_OnEnter()
    {
        m_dragonEntity!.Hide();
        // The body despawns itself when its exit flight ends, so the reference is given up here.
        m_dragonEntity = null;
    }
}
