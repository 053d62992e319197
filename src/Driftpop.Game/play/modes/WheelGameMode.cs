/*
 * Turns a wheel of bubbles by a spin that is kept here as a number; the rigid body serves only to
 * reach the wheel's node. A landed shot adds to the spin in OnApplyForce, and each fixed step
 * damps it, turns the node and raises the rotation event until the spin is too slow to count. The
 * pivot must be set before the start event looks up the hub, and the body must be fetched at level
 * load before a shot lands or a restart resets the angle.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Free the ghost at the hub of a wheel of bubbles, which every landing shot sets turning.</summary>
public sealed class WheelGameMode : GameMode
{
    private const float angularDamping = 2;
    private const float SpinPerTorque = 10;
    private const float SlowestSpin = 0.1f;

    /// <summary>Less than in the other modes, so that a wheel of four rings fits between the roof and the turret.</summary>
    private const float RoofGap = 1.2f;

    private SaveGhostGameTarget _goal = null!;
    private RigidBody rotaterRigidBody = null!;

    /// <summary>Raised after each fixed step that turned the wheel.</summary>
    public event Action? OnLevelRotationEvent;

    public override LevelDefinition.GameMode mode => LevelDefinition.GameMode.WHEEL;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float angularVelocity { get; private set; }
    /// <summary>
    /// Holds for either direction. At 0.1 degrees a second or less the wheel stands still, and the
    /// small rest of spin stays until the next shot adds to it.
    /// </summary>
    public bool IsTurning => Math.Abs(angularVelocity) > SlowestSpin;

    /// <summary>The player may shoot at a turning wheel, so it is never busy.</summary>
    public bool isBusy => false;

    /// <summary>
    /// A ghost on its way can still win the level, so it holds back the loss as a shot in flight
    /// does.
    /// </summary>
    protected override bool IsOutcomeOpen => base.IsOutcomeOpen || _goal.IsGhostOnItsWay;

    private Node Wheel => rotaterRigidBody.Node;

    public override void OnEarlySetup(GamePlayScene playScene)
    {
        base.OnEarlySetup(playScene);
        m_gamePlayTarget = _goal = playScene.levelTransform.targetObject.Add<SaveGhostGameTarget>();
        m_roofCanBounce = true;
        // Set this early because the scroll reads the gap only when the play area changes; a later
        // value would not move the roof limit by itself.
        playScene.levelScroll.roofGap = RoofGap;
    }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnLevelLoadedEvent>().Subscribe(OnLevelLoaded);
        OnEvent<OnSetupLevelDataEvent>().Subscribe(OnSetupLevelData);
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
    }

    public override void OnApplyForce(BubbleLogicEntity bubble, Vector2 velocity)
    {
        base.OnApplyForce(bubble, velocity);
        var arm = bubble.Node.XY - Wheel.XY;
        // The cross product of arm and velocity gives the turning effect: a shot flying (0, 3)
        // that lands at (2, 0) from the hub adds 6 * 10 = 60 degrees a second anticlockwise, and
        // one aimed straight at the hub adds nothing.
        angularVelocity += (arm.X * velocity.Y - arm.Y * velocity.X) * SpinPerTorque;
    }

    public override void OnRevive(ReviveReason reason)
    {
        base.OnRevive(reason);
        // Any other revival goes on with the same board, so the wheel keeps its angle and spin.
        if (reason == ReviveReason.Restart)
        {
            angularVelocity = 0;
            Wheel.LocalAngle = 0;
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (IsTurning && m_playScene.IsGameRunning)
        {
            // Dividing slows the spin without ever reversing it, however long the step. With a
            // step of 0.02 seconds, 100 becomes 100 / 1.04, about 96.2, and the wheel then turns
            // by about 1.9 degrees.
            angularVelocity /= 1 + Time.FixedDelta * angularDamping;
            Wheel.LocalAngle += Time.FixedDelta * angularVelocity;
            OnLevelRotationEvent?.Invoke();
        }
    }

    protected override void OnGameWin() => m_playScene.levelModifyManager.PerformAction(LMDropAllBubbleAction.Create());

    private void OnLevelLoaded(OnLevelLoadedEvent e)
    {
        rotaterRigidBody = m_playScene.levelTransform.rotationRigidBody;
        m_gamePlayTarget.SetupTarget();
    }

    private void OnSetupLevelData(OnSetupLevelDataEvent e)
    {
        m_playScene.gameLevel.levelData.configWidth(-5, 21);
        m_playScene.gameLevel.SetWheelPivot(GameUtil.OffsetPointToHexPoint(e.levelDefinition.pivotPoint));
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        var level = m_playScene.gameLevel;
        // With no item at the pivot cell, no search point is added.
        if (level.levelData.GetLevelItemInfo(level.wheelPiviot) is { } hub)
        {
            m_playScene.bubbleFinder.AddHangSearchPoint(hub.head);
        }

        // The setting is shared and the roof modes switch it on at level load, so this mode has to
        // switch it off for itself.
        PlaySceneSettings.Instance.IsLevelCanScroll = false;
    }
}
