/*
 * Runs one dragonfly's life: it flies to its resting point, scores when hit, and flies off or
 * vanishes when dismissed. The spawner first takes it from the pool, then parents it and sets its
 * resting point, and only then calls the second OnSpawn, which starts the flight there. The state
 * machine, advanced in OnUpdate, decides when hits count. Hits in quick succession add up on one
 * score label.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A hovering bumper: every falling bubble that bounces off it scores.</summary>
public sealed partial class DragonFlyEntity : EntityBase, IContactListener
{
    private const int Points = 100;
    private const float StuckSpeed = 2;
    private const float Kick = 5;

    public string collisionAnimation = "";
    public string flyAnimation = "";
    public string idleAnimation = "";
    public Character skeletonAnimation = null!;
    public float flySpeed = 5;
    public RigidBody _rigidBody = null!;

    private readonly FSM _fsm;
    private GamePlayScene gamePlay = null!;
    private GadagetScoreEntity? scoreEntity;
    private Tween? moveToTween;

    public DragonFlyEntity() => _fsm = new FSM(this);

    /// <summary>Raised after each hit that scored.</summary>
    public event Action<DragonFlyEntity>? m_onCollision;

    public override EntityType.Type entityType => EntityType.Type.DragonFly;
    public State currentState { get; private set; }

    /// <summary>Where it rests, in its parent's space.</summary>
    public Vector3 spawnPoint { get; private set; }

    public void SetSpawnPoint(Vector3 point) => spawnPoint = point;

    public override void OnSpawn()
    {
        base.OnSpawn();
        gamePlay = GamePlayScene.Instance;
        scoreEntity = null;
        moveToTween = null;
        // Drops the subscribers of an earlier life, which would otherwise be told of this one's
        // hits.
        m_onCollision = null;
        GotoState(State.Entering);
    }

    /// <summary>Starts the flight in: from the side at the start of a game, otherwise from the given point.</summary>
    public void OnSpawn(BubbleGadgetManager.SpawnReason reason, Vector2 from)
    {
        Node.LocalPosition = (reason == BubbleGadgetManager.SpawnReason.GameStart ? GetRandomDespawnPoint() : from).WithZ(0);
        FlyTo(spawnPoint.XY);
    }

    public void OnFlyAway(float speed)
    {
        // Ends a flight that is still running at its target, so that it cannot compete with the
        // flight out.
        moveToTween?.Kill(complete: true);
        scoreEntity?.OnGadageExit();
        // The argument only chooses between vanishing and flying; the pace of the flight comes
        // from flySpeed.
        if (speed == 0)
        {
            GoToSleep();
            return;
        }

        FlyTo(GetRandomDespawnPoint()).OnComplete(GoToSleep);
        GotoState(State.Exiting);
    }

    public void GotoState(State state)
    {
        currentState = state;
        _fsm.TriggerState(state.ToString());
    }

    public void OnContactBegan(Collider other)
    {
        // While entering, leaving or asleep it gives no points.
        if (currentState != State.Idle)
        {
            return;
        }

        var look = skeletonAnimation.Node;
        gamePlay.SpawnAt<ParticleEntity>(EntityType.Type.Particle_Bee_Hit, look, look.Position + new Vector3(0, 0.27f, -2))
            .Despawn(1, 0);
        skeletonAnimation.Set(0, collisionAnimation);
        ShowPoints();
        gamePlay.scoreManager.AddScore(Points);
        m_onCollision?.Invoke(this);
    }

    /// <summary>Kicks off a bubble that would otherwise come to rest here.</summary>
    public void OnContactStayed(Collider other)
    {
        if (other.Node.Get<BubbleColliderProxy>() is not null && other.Body is { } body && body.Velocity.Length() < StuckSpeed)
        {
            body.AddImpulse(new Vector2(Runtime.Random.Range(-1, 1), 1) * Kick);
        }
    }

    protected override void OnUpdate() => _fsm.Update();

    /// <summary>
    /// The move is by speed, so a longer way takes longer. The tween is kept so that OnFlyAway can
    /// end it.
    /// </summary>
    private Tween FlyTo(Vector2 point) => moveToTween = Node.MoveLocalTo(point, flySpeed).BySpeed();

    private void GoToSleep()
    {
        GotoState(State.Sleep);
        Despawn(0, 0);
    }

    private Vector2 GetRandomDespawnPoint()
    {
        float halfWidth = gamePlay.mainCamera.View.Width / 2;
        // The exit lies on the edge of the side it is on: in a view 8 wide, a dragonfly at local x
        // -1 leaves at world x -4. The height is random between -1 and 1, and the result is
        // converted because the flight runs in the parent's space.
        var exit = new Vector2(Node.LocalXY.X < 0 ? -halfWidth : halfWidth, Runtime.Random.Range(-1f, 1f));
        return Node.Parent!.ToLocal(exit);
    }

    private void ShowPoints()
    {
        // While a label is showing, further hits add to it, so three hits give one label with 300
        // rather than three with 100.
        if (scoreEntity is not null)
        {
            scoreEntity.AddScore(Points);
            return;
        }

        scoreEntity = gamePlay.SpawnAt<GadagetScoreEntity>(EntityType.Type.GadagetScore, Node, Node.Nearer(1));
        // Once the label has timed out, the reference must go, so that the next hit opens a new
        // label instead of adding to one that has finished.
        scoreEntity.OnTimeoutEvent += () => scoreEntity = null;
        scoreEntity.Score = Points;
        scoreEntity.PlayAnim();
    }
}
