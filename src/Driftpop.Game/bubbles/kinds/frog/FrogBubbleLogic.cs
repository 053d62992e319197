namespace ZorvikGame.Bubble.Play;

/// <summary>A frog that changes colour with every shot, and breeds new bubbles each time it has been through all three.</summary>
public sealed class FrogBubbleLogic : BubbleLogicEntity
{
    public FrogBubbleLogic() => m_frogListNode = new(this);

    public enum State
    {
        Blue = 0,
        Green = 1,
        Purple = 2,
        Start = Blue,
        End = 3,
    }

    public override BubbleType.Type m_bubbleType => BubbleType.Type.BubbleGenerator;
    public LinkedListNode<FrogBubbleLogic> m_frogListNode { get; }
    public State curState { get; private set; }

    private FrogBubbleRender Render => (FrogBubbleRender)m_bubbleActor!;

    /// <summary>Takes the next colour; true when that completes a cycle.</summary>
    public bool TriggerNextState()
    {
        curState = curState + 1 == State.End ? State.Start : curState + 1;
        Render.UpdateNewSkin();
        Render.PlayParticleCloudExplode();
        return curState == State.Start;
    }

    /// <summary>A frog breeds nothing alone: <see cref="FrogBubbleManager"/> does it for all of them at once.</summary>
    public void SpawnRandomNewBubble() { }

    protected override void DoInit()
    {
        base.DoInit();
        curState = State.Start;
    }

    protected override void RegistDeathActions() => RegistSkillDeaths();

    protected override void OnVisiblityBecameVisible()
    {
        base.OnVisiblityBecameVisible();
        Render.UpdateNewSkin();
        m_playScene.bubbleTracker.AddFrogBubble(this);
    }

    protected override void OnVisibilityBecameInvisible()
    {
        base.OnVisibilityBecameInvisible();
        m_playScene.bubbleTracker.RemoveFrogBubble(this);
    }
}
