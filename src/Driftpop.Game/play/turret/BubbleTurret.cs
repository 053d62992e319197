/*
 * Reacts to play events by changing the barrel, the particles and the music pitch. OnFinishSetup
 * stores the scene and subscribes the handlers; the layout event leads to AddCollision, which
 * sizes the turret's collider. A game start returns everything to rest, and a win turns the barrel
 * upright. The _isSuperMode flag, set by the super mode event, also decides whether a shot shows
 * its fire particles.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The turret's looks: its barrel, its recoil and its particles.</summary>
public sealed partial class BubbleTurret : BaseBubbleTurret
{
    private const float TurnBackSeconds = 0.2f;

    public Node _rotater = null!;
    public Character _turretSkeleton = null!;
    public Particles particleSystem = null!;
    public Particles fireParticleSystem = null!;
    public Particles throwBubblesParticleSystem = null!;
    public string _shootAnim = "";
    public BoxCollider _boundsCollider = null!;

    /// <summary>Has no effect: a bubble chooses its own speed when it is shot.</summary>
    public float _shootSpeed;

    /// <summary>The upright turret's outline in its own space. The layout must not depend on where the barrel points.</summary>
    public Rect RestBounds;

    private bool _isSuperMode;

    public override Rect GetLocalBounds() => RestBounds;

    public override Rect GetWorldBounds() => RestBounds.Transformed(Node.World);

    public override void OnFinishSetup()
    {
        // Set before the subscriptions because AddCollision and the touch handlers read it.
        _playScene = GamePlayScene.Instance;
        // The shot's particles have no timer here; they are hidden when a skeleton animation ends.
        _turretSkeleton.Ended += (_, _) => fireParticleSystem.Hide();
        OnEvent<OnSceneLayoutFinishEvent>().Subscribe(OnSceneLayoutFinish);
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        OnEvent<OnPlayResultChangedEvent>().Subscribe(OnPlayResultChanged);
        OnEvent<OnSuperModeEvent>().Subscribe(OnSuperModeCallback);
        base.OnFinishSetup();
    }

    public override void PlayShootAnim(BubbleColor.Color color)
    {
        _turretSkeleton.Set(0, _shootAnim);
        // A colour without settings still plays the recoil but leaves the fire particles as they
        // are.
        if (PlaySceneSettings.Instance.getBubbleColorInfo(color) is { } colorInfo)
        {
            fireParticleSystem.Tint = colorInfo.realColor;
            // In super mode this call hides the emitter instead of playing it.
            fireParticleSystem.Show(!_isSuperMode);
        }
    }

    public override void ShowFountainEffect(bool isStart) => throwBubblesParticleSystem.Show(isStart);

    private void OnSceneLayoutFinish(OnSceneLayoutFinishEvent e) => AddCollision();

    private void OnGameStart(OnGameStartEvent e)
    {
        _rotater.LocalAngle = 0;
        particleSystem.Hide();
        throwBubblesParticleSystem.Hide();
        fireParticleSystem.Hide();
        // With the flag cleared, the next event that turns super mode on is seen as a change.
        _isSuperMode = false;
    }

    private void OnPlayResultChanged(OnPlayResultChangedEvent e)
    {
        if (e.result == GameState.Win)
        {
            _rotater.RotateTo(0, TurnBackSeconds);
        }
    }

    private void OnSuperModeCallback(OnSuperModeEvent e)
    {
        // Repeated events with the same state stop here, since Show would call Play on the emitter
        // again.
        if (e.IsSuper == _isSuperMode)
        {
            return;
        }

        _isSuperMode = e.IsSuper;
        particleSystem.Show(e.IsSuper);
        AudioManager.Instance.SetMusicPitch(e.IsSuper ? AudioManager.QUICK_PLAY_PITCH : AudioManager.NORMAL_PLAY_PITCH);
    }
}
