/*
 * Gives a bubble's logic its visible body and is reused from a pool. A life runs InitBubble,
 * AttachLogic, Tick and layer changes, DetachLogic, then Despawn. InitBubble wipes what the last
 * life left behind, and AttachLogic takes position and colour from the logic. Most of the state
 * shown is read through m_logicDef, so those members work only between attaching and detaching.
 * Subclasses fill in the virtual hooks.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The pictures, collider and spring of a bubble. It is the child of one logic while that is in view.</summary>
public abstract class BubbleRender : EntityBase
{
    public BubbleAnchor _bubbleAnchor = null!;
    public Node _mainColliderGO = null!;

    /// <summary>Holds everything that is scaled to the size of a cell.</summary>
    public Node rootObject = null!;

    /// <summary>The picture that has to fit the cell.</summary>
    public Sprite mainTexSprite = null!;
    public FadeGroup fadeGroup = null!;

    /// <summary>Shown only while the bubble hangs on the board.</summary>
    public Node? shadow;

    /// <summary>
    /// Renewed by each InitBubble and used as the hash code, so a render must not stay in a hash
    /// set or serve as a dictionary key from one life to the next.
    /// </summary>
    private int id;

    public override EntityType.Type entityType => EntityType.Type.BubbleRender;
    public abstract BubbleType.Type bubbleType { get; }
    public virtual BubbleColor.Color bubbleColor => m_logicDef.m_bubbleColor;
    public virtual BubbleTypeColor typeColor => m_logicDef.m_typeColor;

    /// <summary>Null while the render waits in its pool.</summary>
    public BubbleLogicEntity m_logicDef { get; private set; } = null!;
    public GamePlayScene m_playScene { get; private set; } = null!;
    public float m_bubbleRadius { get; protected set; }
    public BubbleItem m_itemInfo => m_logicDef.m_bubbleDef;
    public BubbleAnchor m_bubbleAnchor => _bubbleAnchor;
    public Node m_mainColliderGO => _mainColliderGO;
    public Node m_cachedTransform => Node;
    public Node RootObject => rootObject;

    public void InitBubble() => InitBubbleFunc();

    public void AttachLogic(BubbleLogicEntity logic)
    {
        m_logicDef = logic;
        OnAttachLogic();
    }

    /// <summary>
    /// The hook runs before the reference is cleared, so overrides of OnDetachLogic can still read
    /// the logic.
    /// </summary>
    public virtual bool DetachLogic()
    {
        OnDetachLogic();
        m_logicDef = null!;
        return true;
    }

    public override bool Despawn(float disableTime = 0, float despawnTime = 0)
    {
        // Only a detached render may go back. With a logic still attached the call logs an error,
        // returns false and leaves the render in use.
        if (m_logicDef is null)
        {
            return base.Despawn(disableTime, despawnTime + 0.01f);
        }

        Log.Error("logic not detach");
        return false;
    }

    public virtual Rect GetBounds() => Rect.Around(Vector2.Zero, mainTexSprite.Size);

    public virtual void UpdateRadius(float gridRadius)
    {
        // The scale goes on rootObject and not on Node, whose own scale is left free for Swell.
        rootObject.LocalScale = GameUtil.ScaleToFit(GetBounds().Size, gridRadius);
        m_bubbleRadius = gridRadius;
    }

    /// <summary>
    /// Setting the target also wakes the spring, so the bubble glides to a new cell instead of
    /// jumping there.
    /// </summary>
    public virtual void OnGridPositionChanged() => _bubbleAnchor.m_targetPosition = m_logicDef.m_visualPosition;

    public virtual void OnSetColor(BubbleColor.Color color) { }

    public virtual void OnColorChange(BubbleColor.Color oldColor, BubbleColor.Color newColor) { }

    public virtual void OnBubbleDestroy() { }

    public virtual void UpdateRotation() => m_logicDef.Node.Angle = 0;

    public virtual void Tick(float dt)
    {
        // Wheel levels set the angle back to 0 in each tick, so the picture stays upright; other
        // modes leave the angle alone.
        if (m_playScene.gameMode.mode == LevelDefinition.GameMode.WHEEL)
        {
            UpdateRotation();
        }

        _bubbleAnchor.Tick(dt);
    }

    public virtual void UpdateLayer(int layer)
    {
        _mainColliderGO.Layer = layer;
        // Layer 10 shows the shadow; the ammo, hang and ignore layers hide it.
        shadow?.SetActive(layer == BubbleLayer.m_attachedLayerIndex);
    }

    /// <summary>Grows the render and fades it out. Its next life starts whole again.</summary>
    public Tween Swell(float scale, float seconds) => new Sequence()
        .Append(Node.ScaleTo(scale, seconds).Eased(Ease.OutCubic))
        .Join(fadeGroup.FadeTo(0, seconds).Eased(Ease.InQuad));

    public virtual void PlayParticleCloudExplode() =>
        PlayParticle(EntityType.Type.Particle_Cloud_Explode, SfxSoundType.Sfx_Destroy_Cloud);

    public virtual void PlayParticleIceBreak() => PlayParticle(EntityType.Type.Particle_Ice_Break, SfxSoundType.Sfx_Ice_Break);

    public override int GetHashCode() => id;

    /// <summary>
    /// The particle appears at the logic's node, so this has to be called before DetachLogic.
    /// </summary>
    protected void PlayParticle(EntityType.Type particle, SfxSoundType sound)
    {
        m_playScene.SpawnParticle(particle, m_logicDef.Node.Nearer(2), 2);
        AudioManager.Instance.PlaySound(sound);
    }

    protected virtual void InitBubbleFunc()
    {
        // Set before the hooks, which may need the scene. They should not count on m_logicDef, as
        // AttachLogic comes later.
        m_playScene = GamePlayScene.Instance;
        OnBubbleEarlytInit();
        OnBubbleSetup();
        OnBubbleLateInit();
    }

    protected virtual void OnBubbleEarlytInit()
    {
        // Undoes the scale and fade that Swell may have left on a pooled render.
        Node.LocalScale = Vector2.One;
        fadeGroup.Alpha = 1;
        _mainColliderGO.SetActive(true);
        // Keeps the collider on the ignore layer and the shadow hidden until the bubble is given
        // its real layer.
        UpdateLayer(BubbleLayer.m_ignoreLayerIndex);
        id = ObjectID.nextNumber;
        // The spring starts asleep; OnAttachLogic wakes it by setting the target.
        _bubbleAnchor.Reset();
    }

    protected virtual void OnBubbleSetup() { }

    protected virtual void OnBubbleLateInit() { }

    protected virtual void OnAttachLogic()
    {
        OnGridPositionChanged();
        OnSetColor(m_logicDef.m_bubbleColor);
    }

    protected virtual void OnDetachLogic() { }
}
