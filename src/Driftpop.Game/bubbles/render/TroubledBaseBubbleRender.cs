/*
 * Picks one of three looks from the logic's flags and switches sprites only when the look changes.
 * UpdateRender chooses the state, TriggerState records it and calls the matching enter hook, and
 * the hook sets all three sprites through Show. Setup and detaching return the state to None, so
 * the next attached logic is drawn afresh.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Shows a bubble bare, under ice or hidden in a cloud.</summary>
public abstract class TroubledBaseBubbleRender : BubbleRender
{
    public Sprite? iceSpriteRender;
    public Sprite? coverSpriteRender;

    public enum State
    {
        None,
        Idle,
        Ice,
        Cover,
    }

    public State m_curState { get; private set; }

    public virtual void ShowNormalRender(bool show) => mainTexSprite.Node.SetActive(show);

    public virtual void ShowIceRender(bool show) => iceSpriteRender?.Node.SetActive(show);

    public virtual void ShowCoverRender(bool show) => coverSpriteRender?.Node.SetActive(show);

    /// <summary>
    /// The cloud wins over ice: flags 3 give Cover, and once the cloud is gone flags 1 give Ice.
    /// </summary>
    public virtual void UpdateRender() => TriggerState(
        m_logicDef.HasAttrFlag(BubbleAttrType.Cloud) ? State.Cover :
        m_logicDef.HasAttrFlag(BubbleAttrType.Ice) ? State.Ice : State.Idle);

    public void TriggerState(State state)
    {
        if (state == m_curState)
        {
            return;
        }

        // Stored before the hook runs, so a hook that reads m_curState sees the new state.
        m_curState = state;
        switch (state)
        {
            case State.None: None_OnEnter(); break;
            case State.Idle: Idle_OnEnter(); break;
            case State.Ice: Ice_OnEnter(); break;
            case State.Cover: Cover_OnEnter(); break;
        }
    }

    /// <summary>
    /// Leaves the sprites as they are; the next real state sets them all.
    /// </summary>
    protected virtual void None_OnEnter() { }

    protected virtual void Idle_OnEnter() => Show(normal: true, ice: false, cover: false);

    protected virtual void Ice_OnEnter() => Show(normal: true, ice: true, cover: false);

    protected virtual void Cover_OnEnter() => Show(normal: false, ice: false, cover: true);

    protected override void OnBubbleSetup()
    {
        base.OnBubbleSetup();
        // Set directly, so no enter hook runs before a logic is attached.
        m_curState = State.None;
    }

    protected override void OnAttachLogic()
    {
        base.OnAttachLogic();
        UpdateRender();
    }

    protected override void OnDetachLogic()
    {
        base.OnDetachLogic();
        TriggerState(State.None);
    }

    private void Show(bool normal, bool ice, bool cover)
    {
        ShowNormalRender(normal);
        ShowIceRender(ice);
        ShowCoverRender(cover);
    }
}
