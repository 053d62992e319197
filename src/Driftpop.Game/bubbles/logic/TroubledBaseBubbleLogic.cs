/*
 * Keeps a bubble's ice and cloud flags in step with its render and with the play's list of iced
 * bubbles. A landed shot, a matched neighbour or the start of hanging takes a flag off; OnAttrOn
 * and OnAttrOff answer such changes with pictures, particles and list updates. The visibility
 * hooks enter and leave the list too, because a bubble without a render is not to be listed.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A kind that can wear ice and a cloud. The layers come off one at a time, the cloud first.</summary>
public abstract class TroubledBaseBubbleLogic : BubbleLogicEntity
{
    private const int CloudFrames = 3;

    /// <summary>
    /// Null means not listed. Both list methods test it, so repeated calls neither add nor remove
    /// twice.
    /// </summary>
    public LinkedListNode<TroubledBaseBubbleLogic>? IceListNode { get; set; }

    protected bool IsBare => Attr == 0;

    private TroubledBaseBubbleRender? ShownRender =>
        m_visibility == Visibility.Visible ? (TroubledBaseBubbleRender?)m_bubbleActor : null;

    public override void OnPlayerBubbleAttached(BubbleLogicEntity bubble)
    {
        if (!IsBare)
        {
            ShownRender?.StartRoutine(BlowCloudAway());
        }
    }

    protected virtual void TryAddToIceBubbleList()
    {
        if (IsAttachedAndVisible && IceListNode is null)
        {
            m_playScene.bubbleTracker.AddIceBubble(this);
        }
    }

    protected virtual void TryRemoveIceBubbleList()
    {
        if (IceListNode is not null)
        {
            m_playScene.bubbleTracker.RemoveIceBubble(this);
        }
    }

    protected override void Hang_OnEnter()
    {
        StripLayer();
        base.Hang_OnEnter();
    }

    protected override void OnRemoveNeighbor(BubbleLogicEntity other)
    {
        // Other ways of dying, such as falling, leave this bubble's layers alone.
        if (IsAttachedAndVisible && other.m_killable.killedReason is BubbleHitType.HitByMatch3 or BubbleHitType.HitByRainbow)
        {
            StripLayer();
        }
    }

    protected override void OnAttrOn(BubbleAttrType type)
    {
        base.OnAttrOn(type);
        if (type == BubbleAttrType.Ice)
        {
            TryAddToIceBubbleList();
        }

        ShownRender?.UpdateRender();
    }

    protected override void OnAttrOff(BubbleAttrType type)
    {
        base.OnAttrOff(type);
        // Without a render there is nothing to show, and OnVisibilityBecameInvisible has already
        // dealt with the list.
        if (ShownRender is not { } render)
        {
            return;
        }

        if (type == BubbleAttrType.Ice)
        {
            render.PlayParticleIceBreak();
            TryRemoveIceBubbleList();
        }
        else
        {
            render.PlayParticleCloudExplode();
        }

        render.UpdateRender();
    }

    protected override void OnVisiblityBecameVisible()
    {
        base.OnVisiblityBecameVisible();
        // Ice put on while the bubble was out of view was not listed then, so it is caught up
        // here.
        if (HasAttrFlag(BubbleAttrType.Ice))
        {
            TryAddToIceBubbleList();
        }
    }

    protected override void OnVisibilityBecameInvisible()
    {
        base.OnVisibilityBecameInvisible();
        TryRemoveIceBubbleList();
    }

    /// <summary>
    /// With both layers Attr is 3: the first call takes off Cloud (2) and leaves Ice (1), the
    /// second leaves 0.
    /// </summary>
    private void StripLayer() => RemoveAttr(HasAttrFlag(BubbleAttrType.Cloud) ? BubbleAttrType.Cloud : BubbleAttrType.Ice);

    private IEnumerator BlowCloudAway()
    {
        for (int frame = 0; frame < CloudFrames; frame++)
        {
            yield return null;
        }

        RemoveAttr(BubbleAttrType.Cloud);
    }
}
