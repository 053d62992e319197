/*
 * Joins a dragon to a shield and decides which shots break it. OnDragonFlyIn takes the dragon and
 * picks a colour; from then on a matching shot leads to DoKillByBubble and any other changes the
 * colour. DoAbility sends the dragon on to its next shield, while OnBubbleDestroy dismisses a
 * dragon that is still here. All of this hangs on _dragonEntity: while it is null, a hit is only
 * recorded.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A shield breaks only while the dragon sits on it: by a shot of its colour, or by lightning, fire or a bomb.</summary>
public sealed class DragonShieldBubbleLogic : AnimalBaseBubbleLogic
{
    private const float BlastRadius = 2.5f;
    private const float BlastForce = 100;

    /// <summary>
    /// One shot can report both a hit and its attachment. Remembering its ID keeps the second
    /// report from counting again, which could change the colour twice.
    /// </summary>
    private int _lastHitPlayerBubbleId;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.DragonShieldBubble;

    /// <summary>Set while the dragon sits here.</summary>
    public DragonLogic? _dragonEntity { get; private set; }

    /// <summary>
    /// Null while there is no actor. ShowDragonAnimation then does nothing, and OnCreateRender
    /// catches up once a render exists.
    /// </summary>
    private DragonShieldBubbleRender? Render => m_bubbleActor as DragonShieldBubbleRender;

    public void OnDragonFlyIn(DragonLogic dragon)
    {
        if (_dragonEntity is not null)
        {
            Log.Error("attach two dragon?");
            return;
        }

        _dragonEntity = dragon;
        Node.AddChild(dragon.m_dragonEntity!.Node).LocalPosition = new Vector3(0, 0, -0.99f);
        RandomColor();
        ShowDragonAnimation(true);
    }

    public void OnDragonFlyAway() => _dragonEntity = null;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        if (bubble.m_playerBubbleID != _lastHitPlayerBubbleId)
        {
            OnHitByPlayerBubble(bubble);
        }
    }

    public override void OnHitByPlayerBubble(BubbleLogicEntity bubble)
    {
        // Recorded even when no dragon is here, so the same shot cannot count later when it
        // attaches.
        _lastHitPlayerBubbleId = bubble.m_playerBubbleID;
        if (_dragonEntity is null || !m_isAlive)
        {
            return;
        }

        if (bubble.m_bubbleType == BubbleType.Type.RainbowBubble || bubble.m_bubbleColor == m_bubbleColor)
        {
            DoKillByBubble(bubble);
        }
        else
        {
            RandomColor();
            PlaySound(SfxSoundType.Sfx_Shield_Color);
        }
    }

    public override void OnPreTakeDamaged(BubbleLogicEntity? from, BubbleHitType type, int num)
    {
        // The "or" joins patterns, so the dragon is required for all three types.
        if (_dragonEntity is not null && type is BubbleHitType.HitByLight or BubbleHitType.HitByFire or BubbleHitType.HitByBomb)
        {
            m_killable.IsInvincible = false;
        }
    }

    public override void OnBubbleDestroy()
    {
        // DoAbility has already cleared this field, so only a shield lost in some other way
        // dismisses the dragon.
        _dragonEntity?.OnShieldForceDestroy(this);
        _dragonEntity = null;
        base.OnBubbleDestroy();
    }

    protected override void DoInit()
    {
        base.DoInit();
        m_bubbleColor = BubbleColor.Color.None;
        _dragonEntity = null;
        _lastHitPlayerBubbleId = 0;
    }

    protected override void DoAbility()
    {
        // Has to run before the field is cleared; it also takes the dragon's node off this shield.
        _dragonEntity?.FlyToNextBubble(0.5f);
        _dragonEntity = null;
        m_playScene.bubbleFinder.removeSearchPoint(m_bubbleDef);
        PlaySound(SfxSoundType.Sfx_Shield_Break);

        var blast = m_playScene.SpawnForce(Node.Position, BlastRadius);
        blast.Node.SetParent(m_playScene.levelTransform.bubblesObjectTr);
        blast.m_mask = Physics.Mask(BubbleLayer.m_attachedLayerIndex);
        blast.ApplyForce(BlastForce, 0.2f);
        base.DoAbility();
    }

    protected override void OnSave() => ShowDragonAnimation(false);

    protected override void OnCreateRender()
    {
        base.OnCreateRender();
        ShowDragonAnimation(_dragonEntity is not null);
    }

    private void ShowDragonAnimation(bool show)
    {
        if (show)
        {
            Render?.ShowColorfullAnim();
        }
        else
        {
            Render?.StopColorfullAnim();
        }
    }

    // The shot dies before its own effect runs, so it makes no match.
    private void DoKillByBubble(BubbleLogicEntity shot)
    {
        shot.m_killable.kill(BubbleHitType.HitBySmallBomb, 0);
        m_playScene.levelModifyManager.RequestUpdateHangBubble(0.5f);
        m_playScene.levelModifyManager.RequestUpdateLevelScroll(0.6f);
        // Any is not among the types that OnPreTakeDamaged answers to, so the invincibility is
        // lifted here.
        m_killable.IsInvincible = false;
        m_killable.kill(BubbleHitType.Any, 0);
    }

    private void RandomColor()
    {
        var color = GetRandomColor();
        if (color == BubbleColor.Color.None)
        {
            Log.Error("error");
            return;
        }

        SetColor(color);
    }

    /// <summary>One of the level's colours other than the present one; None when there is no other.</summary>
    private BubbleColor.Color GetRandomColor()
    {
        var colors = m_playScene.randomBubbleManager;
        var candidates = ListPool<BubbleColor.Color>.Get();
        // Only the first usedColorCount entries are taken. With three used colours and the shield
        // in one of them, two remain. If the shield's own colour is the only one used, none
        // remains, and RandomColor logs an error and keeps the old colour.
        candidates.AddRange(colors.usedColorOrder.AsSpan(0, colors.usedColorCount));
        candidates.Remove(m_bubbleColor);
        var color = candidates.Count == 0 ? BubbleColor.Color.None : candidates[Runtime.Random.Range(0, candidates.Count)];
        ListPool<BubbleColor.Color>.ClearAndRelease(candidates);
        return color;
    }
}
