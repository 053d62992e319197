namespace ZorvikGame.Bubble.Play;

// The bubble as a shot, and as something that a shot lands on.
public abstract partial class BubbleLogicEntity
{
    private const float ShotSpeed = 14;
    private const float SuperShotSpeed = 20;

    private BubbleShootable? _bubbleShootable;

    /// <summary>The number of the shot that fired this bubble; 0 for one that was never fired.</summary>
    public int m_playerBubbleID { get; set; }

    /// <summary>Where in the world this shot touched the grid.</summary>
    public Vector2 m_playerBubbleAttachedPosition { get; private set; }

    public virtual void Shoot(Vector2 direction)
    {
        if (m_currectState != BubbleState.Ammo)
        {
            Log.Error("Only can shoot ammo type bubble");
        }

        if (_bubbleShootable is not null)
        {
            Log.Error("bubble already has shootable????");
            return;
        }

        _bubbleShootable = CreateShootable();
        _bubbleShootable.OnAttachBubbleLogic(this);
        _bubbleShootable.OnShoot(direction, m_playScene.comboTracker.m_isSuperMode ? SuperShotSpeed : ShotSpeed);
        PlaySoundShoot();
    }

    public virtual void OnStartShoot() { }

    public virtual void OnEndShoot()
    {
        if (_bubbleShootable is null)
        {
            Log.Error("cannot get the shootable?");
        }

        _bubbleShootable?.Despawn(0, 0);
        _bubbleShootable = null;
    }

    public virtual void OnBubbleLoadToSlot(BubbleSlotName order) { }

    public virtual void OnBubbleHitWallTrigger() => DebugUtils.Log("onBubbleHitWallTrigger");

    public virtual void OnSpecialBubbleTopRow() { }

    public virtual void OnHitLevelBottom() => _killable.kill(BubbleHitType.Any, 0);

    public virtual void OnAmmoOutOfRange() => _killable.kill(BubbleHitType.HitByWall, 0);

    public virtual void OnPrePlayerBubbleAttachToGrid(BubbleLogicEntity? hitBubble) => m_playerBubbleAttachedPosition = Node.XY;

    public virtual void OnPostPlayerBubbleAttachToGrid(BubbleLogicEntity? hitBubble)
    {
        Node.SetParent(m_playScene.levelTransform.bubblesObjectTr);
        Node.LocalPosition = Node.LocalXY.WithZ(0);
        m_bubbleActor?.m_bubbleAnchor.m_targetPosition = m_visualPosition;
        Node.LocalAngle = 0;
    }

    /// <summary>This shot has landed and its neighbours have reacted. An override must release the results.</summary>
    public virtual void TriggerPlayerBubbleEffect(List<BubbleHitResult> results, BubbleLogicEntity? hitBubble) =>
        ListPool<BubbleHitResult>.ClearAndRelease(results);

    /// <summary>Whether a black hole may swallow this shot.</summary>
    public virtual bool OnDragToBlackHole(BubbleRender blackHole) => false;

    /// <summary>A shot has hit this very bubble.</summary>
    public virtual void OnHitByPlayerBubble(BubbleLogicEntity bubble) { }

    /// <summary>A shot has landed in a neighbouring cell.</summary>
    public virtual void OnPlayerBubbleAttached(BubbleLogicEntity bubble) { }

    protected virtual BubbleShootable CreateShootable() =>
        m_playScene.entityFactory.SpawnEntity<BubbleShootable>(EntityType.Type.RegularBubbleShootable);

    protected virtual void PlaySoundShoot() => PlaySound(SfxSoundType.Sfx_Shoot_Bubble);

    /// <summary>Queues a match of at least that many bubbles, this shot included, and reports it to the play.</summary>
    protected void PerformMatch(List<BubbleHitResult> results, int required, Action<LMMatchAction, ShotReport> afterwards)
    {
        var report = new ShotReport(this, results);
        var match = LMMatchAction.Create(this, required);
        match.OnPreMatchEvent += () => report.Begin(match.HasMatch, match.m_matchList);
        match.onEventComplete += () =>
        {
            afterwards(match, report);
            report.Finish(match.HasMatch, match.m_matchList);
        };
        m_playScene.levelModifyManager.PerformAction(match);
    }
}
