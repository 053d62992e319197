/*
 * Flies the dragon's body in per-frame routines, as DragonLogic directs. FlyToBubble and Hide both
 * run Fly, with a different destination and a different ending: Land offers the dragon to the
 * shield, Recyle despawns it. _targetBubble is set when a flight starts, not when it lands, and
 * LeaveShield lets go of it before the body moves on. A flight to a shield is accepted only in the
 * Idle state, which OnSpawn and Land set.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The dragon's body: it flies to a shield and sits there, or flies off the screen.</summary>
public sealed class DragonActorEntity : ActorEntity
{
    private const float FlightDepth = -1;
    private const float ArrivalDistance = 0.01f;

    public string idleAnimationName = "";
    public string flyAnimationName = "";

    /// <summary>World units a second.</summary>
    public float _flySpeed;

    private GamePlayScene playScene = null!;
    private State _curState;
    private DragonShieldBubbleLogic? _targetBubble;

    private enum State
    {
        Fly,
        Idle,
        Hide,
    }

    public override EntityType.Type entityType => EntityType.Type.DragonActor;
    public DragonLogic m_logic { get; set; } = null!;

    public override void OnSpawn()
    {
        base.OnSpawn();
        playScene = GamePlayScene.Instance;
        skeletonAnimation.Set(0, idleAnimationName, loop: true);
        _curState = State.Idle;
        _targetBubble = null;
    }

    public void FlyToBubble(DragonShieldBubbleLogic shield)
    {
        if (_curState != State.Idle)
        {
            Log.Error("error");
            return;
        }

        LeaveShield();
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Dragon_Fly);
        _curState = State.Fly;
        _targetBubble = shield;
        StartRoutine(_FlyBehavior(shield));
    }

    public void Hide()
    {
        if (_curState == State.Hide)
        {
            Log.Error("error");
            return;
        }

        LeaveShield();
        _curState = State.Hide;
        StartRoutine(_HideBehavior(GetHideTargetPosition()));
    }

    public void Recyle()
    {
        LeaveShield();
        Despawn();
    }

    private void LeaveShield()
    {
        // True only if the shield still holds this dragon. During a flight, or after a broken
        // shield has let go by itself, there is nothing to undo and the target is just forgotten.
        if (_targetBubble?._dragonEntity == m_logic)
        {
            _targetBubble.OnDragonFlyAway();
        }

        _targetBubble = null;
    }

    private Vector2 GetHideTargetPosition()
    {
        // The dragon leaves on the side of x = 0 where it already is. With a view 10 wide, outside
        // is 10 / 2 + 1 = 6, so from x = -2 it heads for x = -6, between 1 and 5 higher up.
        float outside = playScene.mainCamera.View.Width / 2 + 1;
        return new Vector2(Node.XY.X < 0 ? -outside : outside, Node.XY.Y + Runtime.Random.Range(1f, 5f));
    }

    private IEnumerator _FlyBehavior(DragonShieldBubbleLogic shield) =>
        Fly(() => playScene.gameLevel.CubicToWorldPosition(shield.m_bubbleDef.hexPoint), () => Land(shield));

    private IEnumerator _HideBehavior(Vector2 exit) => Fly(() => exit, Recyle);

    /// <summary>Asks for the destination in every frame, so that the dragon follows a scrolling level.</summary>
    private IEnumerator Fly(Func<Vector2> destination, Action arrived)
    {
        skeletonAnimation.Set(0, flyAnimationName, loop: true);
        float facing = destination().X < Node.XY.X ? -1 : 1;
        // Abs keeps the size and drops the old sign, so flying left twice does not turn the dragon
        // back.
        Node.LocalScale = Node.LocalScale with { X = Math.Abs(Node.LocalScale.X) * facing };
        while (true)
        {
            var way = destination() - Node.XY;
            // Never steps past the goal: with 0.25 to go and 0.1 a frame, the steps are 0.1, 0.1
            // and 0.05.
            float step = Math.Min(Time.Delta * _flySpeed, way.Length());
            Node.Position = (Node.XY + way.Normalized * step).WithZ(FlightDepth);

            // Tested after the step: a shield that scrolls is never quite where it was a frame ago.
            if (way.Length() - step <= ArrivalDistance)
            {
                break;
            }

            yield return null;
        }

        skeletonAnimation.Set(0, idleAnimationName, loop: true);
        arrived();
    }

    private void Land(DragonShieldBubbleLogic shield)
    {
        // Body and logic must both leave their flying states first, since FlyToBubble wants Idle
        // and FlyToNextBubble refuses FindBubble.
        _curState = State.Idle;
        m_logic.OnReachBubble();
        if (shield.m_isAttachedToGrid)
        {
            shield.OnDragonFlyIn(m_logic);
        }
        else
        {
            m_logic.FlyToNextBubble(0);
        }
    }
}
