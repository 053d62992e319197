/*
 * Concrete steps that set m_isComplete to end themselves, or rely on a skip. OnComplete follows
 * both endings, so the fade and the text use it to jump to their final look.
 */
namespace ZorvikGame.SeqAction;

public sealed class DelayAction(float m_delay) : BaseSequenceAction
{
    /// <summary>
    /// Counts the parameter itself down, ending on the first update where the elapsed time reaches
    /// the delay.
    /// </summary>
    protected override void OnUpdate(float dt) => m_isComplete = (m_delay -= dt) <= 0;
}

public sealed class GroupFadeInAction(FadeGroup m_fadeGroup, float m_duration) : BaseSequenceAction
{
    protected override void OnStart()
    {
        m_fadeGroup.Alpha = 0;
        m_fadeGroup.FadeTo(1, m_duration).OnComplete(() => m_isComplete = true);
        base.OnStart();
    }

    protected override void OnComplete()
    {
        m_fadeGroup.Alpha = 1;
        m_fadeGroup.KillTweens();
        base.OnComplete();
    }
}

/// <summary>Writes one character a frame.</summary>
public sealed class TextTypeWriteEffectAction(Label m_text, string m_content) : BaseSequenceAction
{
    private int _curIndex;

    public float m_speed { get; init; }

    protected override void OnStart()
    {
        m_text.Enabled = true;
        m_text.Text = "";
        _curIndex = 0;
        base.OnStart();
    }

    protected override void OnUpdate(float dt)
    {
        if (_curIndex < m_content.Length)
        {
            // Grows the prefix by one: "abc" shows as a, ab and abc, and a fourth update completes
            // the step. Empty text completes on the first.
            m_text.Text = m_content[..++_curIndex];
        }
        else
        {
            m_isComplete = true;
        }
    }

    protected override void OnComplete()
    {
        m_text.Text = m_content;
        base.OnComplete();
    }
}

/// <summary>Ends only when it is skipped.</summary>
public sealed class WaitSkipAction : BaseSequenceAction;
