/*
 * Carries out the rescue of a captive that may fill several cells. The head makes a body for each
 * further cell, and both death and being cut off lead to DoAbility, which starts the GotoMama
 * routine. That routine opens the pod, drops empty shells from the cells and flies the captive to
 * the counter. OnArrived then counts it, destroys it and lifts the dimming that GotoMama put on
 * the background.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// A captive that covers one, three or seven cells. Killed or cut off, it is rescued and flies to the goal counter.
/// </summary>
public abstract class AnimalBaseBubbleLogic : BubbleLogicEntity
{
    private const float CheerSeconds = 0.2f;
    private const float ArrivalScale = 0.8f;

    public virtual bool ShowGridBubble
    {
        get => Render.ShowGridBubble;
        set => Render.ShowGridBubble = value;
    }

    private MultiGridAnimBubbleRender Render => (MultiGridAnimBubbleRender)m_bubbleActor!;
    private IEnumerable<HexPoint> Cells => Data.getFixedBodyPoint!.Select(offset => m_bubbleDef.hexPoint + offset);

    public override Vector2 GetHeightBounds() => Data.HeightBounds + base.GetHeightBounds();

    protected override void RegistDeathActions() => RegistDeathActionCallback(BubbleHitType.Any, DoAbility);

    protected override void Hang_OnEnter() => DoAbility();

    protected override void CreateBodys()
    {
        // The first offset is taken to be the head's own cell, so three offsets make two bodies.
        foreach (var cell in Cells.Skip(1))
        {
            var body = m_playScene.gameLevel.levelData.CreateItemBody(cell);
            body.head = m_bubbleDef;
            m_bubbleDef.AddBody(body);
        }
    }

    protected override void RemoveBodys()
    {
        foreach (var body in m_bubbleDef.bodys)
        {
            m_playScene.gameLevel.levelData.RemoveBubbleBody(body);
        }

        // Emptied only after the loop, because changing the list inside the foreach would throw.
        m_bubbleDef.bodys.Clear();
    }

    protected virtual void DoAbility()
    {
        // One that was cut off is not dying, so a late blow would start a second rescue.
        m_killable.Retire();
        Render.StartRoutine(GotoMama());
    }

    protected virtual void OnSave()
    {
    }

    /// <summary>
    /// Drops one physical shell for each covered cell, the head's included, placed at the cell's
    /// position but at the depth of the hang root.
    /// </summary>
    protected virtual void SpawnEmptyGrid()
    {
        var level = m_playScene.gameLevel;
        var hangRoot = m_playScene.levelTransform.hangRoot;
        foreach (var cell in Cells)
        {
            var place = level.CubicToWorldPosition(cell).WithZ(hangRoot.Position.Z);
            var shell = m_playScene.SpawnAt<EmptyGridEntity>(EntityType.Type.EmptyGrid, hangRoot, place);
            shell.UpdateRadius(level.bubbleCellRadius);
            shell.EnablePhysics = true;
        }
    }

    private IEnumerator GotoMama()
    {
        // All up to the wait runs in one go, so the shells take the pod's place in the same frame
        // in which it is hidden.
        m_playScene.background.DimBackGround(dim: true, forced: false);
        OnSave();
        Render.PlaySavedAnim();
        SpawnEmptyGrid();
        ShowGridBubble = false;
        Node.Position = Node.Nearer(1);
        yield return Wait.Seconds(CheerSeconds);

        float seconds = Runtime.Random.Range(0.8f, 1);
        var counter = m_playScene.playSceneUI.uiTarget.GetTargetPosition() - Vector3.UnitZ;
        Node.SetParent(m_playScene.objectRoot);
        // Both tweens last the same 0.8 to 1 seconds and end together, so the captive arrives 1 to
        // 1.2 seconds after the rescue began.
        new Sequence()
            .Append(Node.MoveTo(counter, seconds).Eased(Ease.InOutSine))
            .Join(Node.ScaleTo(ArrivalScale, seconds).Eased(Ease.InOutSine))
            .OnComplete(OnArrived);
        if (m_bubbleType != BubbleType.Type.DragonShieldBubble)
        {
            PlaySound(SfxSoundType.Sfx_Animal_Save);
        }
    }

    private void OnArrived()
    {
        // The sparkle needs the node's position, so it comes before the destruction.
        m_playScene.SparkleOnArrival(Node.XY);
        m_playScene.gameMode.m_gamePlayTarget.OnDropToTarget();
        DestroyAtOnce();
        m_playScene.background.DimBackGround(dim: false, forced: false);
    }
}
