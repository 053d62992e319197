using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>
/// Plays the level on screen through pointer input. Cells are (column, row) as in level text, the roof being row 0;
/// angles are degrees from straight up, positive to the left; points are in the world.
/// </summary>
public sealed partial class PlayDriver
{
    // Clear of the turret's tap area, and inside the walls at any angle.
    private const float AimDistance = 2;

    private int _shotsFired;

    internal PlayDriver(GameDriver game, GamePlayScene scene)
    {
        Game = game;
        Scene = scene;
        scene.OnEvent<OnShootBubbleEvent>().Subscribe(e => _shotsFired += e.isFinished ? 0 : 1);
        scene.OnEvent<OnPlayerBubbleAttachedEvent>().SubscribePre(e => LastLanding = PlaceOf(e.bubbleAmmo.m_bubbleDef));
    }

    public GameDriver Game { get; }
    public GamePlayScene Scene { get; }
    public BubbleShooterManager Shooter => Scene.bubbleShooter;
    public GameState State => Scene.gameMode.m_curGameState;
    public int ShotsLeft => Shooter.GetBubbleQueueCount();
    public BubbleLogicEntity? Loaded => Shooter.GetBubbleAmmoInSlot(BubbleSlotName.First);
    public BubbleLogicEntity? Waiting => Shooter.GetBubbleAmmoInSlot(BubbleSlotName.Second);

    /// <summary>Where the last shot attached; null while it flies, and when it never did.</summary>
    public Place? LastLanding { get; private set; }

    public bool CanShoot => CanShootIn(Scene);

    /// <summary>Nothing flies, dies, falls, scrolls or turns, and nothing of the kind is due.</summary>
    public bool IsQuiet =>
        IsBoardStill
        && Scene.levelTransform.hangRoot.ChildCount == 0
        && Scene.objectRoot.GetInChildren<AnimalBaseBubbleLogic>() is null;

    /// <summary>The board will stay as it is until the next shot, though what has left it may still be under way.</summary>
    public bool IsBoardStill =>
        Scene.gameMode.m_shootingBubbleList.Count == 0
        && !Scene.bubbleTimerManager.HasPendingTimer
        && !Scene.levelModifyManager.HasPendingRequest
        && !Scene.levelScroll.isScrolling
        && Scene.levelTransform.effectRoot.ChildCount == 0
        && Scene.gameMode is not (WheelGameMode { IsTurning: true } or HitGameMode { m_dragLogic.IsUnderWay: true })
        && !(Scene.gameMode is { IsPlaying: true, m_gamePlayTarget: SaveGhostGameTarget { IsGhostOnItsWay: true } });

    public static bool CanShootIn(GamePlayScene scene) =>
        scene.IsPlayerCanPlay && scene.CanPlayerShoot() && scene.bubbleShooter.AmmoIsIdle
        && scene.bubbleShooter.GetBubbleAmmoInSlot(BubbleSlotName.First) is not null;

    public PlayDriver WaitUntilCanShoot()
    {
        Game.RunUntil(() => CanShoot, limit: 120);
        return this;
    }

    /// <summary>Waits until the board has come to rest, or the play scene has been left.</summary>
    public PlayDriver Settle() => WaitUntilSteadily(() => IsQuiet);

    /// <summary>Waits until there is a shot to be planned. False when the level has ended instead.</summary>
    public bool WaitForTurn()
    {
        WaitUntilSteadily(() => State != GameState.Playing || (CanShoot && IsBoardStill));
        return !Scene.IsDestroyed && State == GameState.Playing;
    }

    /// <summary>Puts the pointer down, or moves it, to aim at that angle.</summary>
    public PlayDriver Aim(float degrees)
    {
        var point = AimPoint(degrees);
        if (Shooter.m_bubbleTurret.m_isTouchDown)
        {
            Game.MovePointer(point);
        }
        else
        {
            WaitUntilCanShoot().Game.Press(point);
        }

        return this;
    }

    /// <summary>The place on the screen to touch for that angle.</summary>
    public Vector2 AimPoint(float degrees) =>
        ToScreen(Shooter.GetFirstSlotPosition() + Vector2.UnitY.Rotated(degrees) * AimDistance);

    /// <summary>Aims and lets go, and returns while the shot flies. Throws when the game refused the shot.</summary>
    public PlayDriver Fire(float degrees = 0)
    {
        int fired = _shotsFired;
        Aim(degrees);
        LastLanding = null;
        Game.Release();
        return _shotsFired > fired ? this : throw new InvalidOperationException($"No shot left the turret at {degrees} degrees.");
    }

    /// <summary>Fires, and waits until the board has settled.</summary>
    public PlayDriver Shoot(float degrees = 0) => Fire(degrees).Settle();

    public PlayDriver ShootAt(Vector2 point) => Shoot(AngleTo(point));

    /// <summary>Shoots straight at a cell's centre, whatever is in the way.</summary>
    public PlayDriver ShootAt(int column, int row) => ShootAt(PositionOf(column, row));

    public float AngleTo(Vector2 point) => Vectors.DeltaAngle(90, (point - Shooter.GetFirstSlotPosition()).Degrees);

    /// <summary>Taps the turret, and waits until its two bubbles have changed places.</summary>
    public PlayDriver Swap()
    {
        WaitUntilCanShoot().Game.Click(ToScreen(Shooter.GetFirstSlotPosition()));
        return WaitUntilCanShoot();
    }

    /// <summary>
    /// Taps the booster that a tutorial holds out, as it asks, and waits until the turret is ready again. That try is free.
    /// False when no tutorial asks for one.
    /// </summary>
    public bool TakeNewBooster()
    {
        if (TutorialManager.Instance.m_curTutorial is not { Type: TutorialType.Inventory, m_running: true } tutorial
            || TutorialManager.PropUnlockedAt(tutorial.m_levelIndex) is not { } booster)
        {
            return false;
        }

        Game.Tap($"{booster.propsType}");
        Game.RunUntil(() => TutorialManager.Instance.m_curTutorial is null, what: "the tutorial to close");
        WaitUntilCanShoot();
        return true;
    }

    /// <summary>Gives the loaded bubble the colour of a letter of the level text.</summary>
    public PlayDriver Load(char letter) => WaitUntilCanShoot().Load(ColorOf(letter));

    public PlayDriver Load(BubbleColor.Color color)
    {
        WaitUntilCanShoot().Loaded!.SetColor(color);
        Shooter.UpdateIndicator();
        return this;
    }

    /// <summary>Puts a special bubble, free of charge, in front of the loaded one.</summary>
    public PlayDriver Load(BubbleType.Type kind)
    {
        WaitUntilCanShoot().Shooter.PushBackTopAmmo(new BubbleTypeColor(kind), BubbleSpawnReason.Player);
        return this;
    }

    private PlayDriver WaitUntilSteadily(Func<bool> isAtRest)
    {
        // One stage of a shot hands over to the next through posted events, with a quiet frame or two between.
        const int quietFrames = 4;
        int quiet = 0;
        Game.RunUntil(
            () => Scene.IsDestroyed || (quiet = isAtRest() ? quiet + 1 : 0) >= quietFrames, what: "the board to settle");
        return this;
    }

    private Vector2 ToScreen(Vector2 world) => Scene.mainCamera.WorldToScreen(world);
}
