namespace ZorvikGame.SeqAction;

/// <summary>One step of a sequence, used once. It lasts until it completes, times out or is skipped.</summary>
public abstract class BaseSequenceAction
{
    public event Action? m_eventOnStart;
    public event Action? m_eventOnComplete;

    public bool m_isComplete { get; protected set; }
    public bool m_isInit { get; private set; }
    public bool m_isSkipable { get; set; }

    /// <summary>When above 0, the step lasts this long unless it is skipped. Set it after adding the step.</summary>
    public float m_timeOutDuration { get; set; }

    public float m_elapsedTime { get; private set; }
    public SequenceActionManager? m_actionManager { get; private set; }

    /// <summary>Ignored while the step is not skippable.</summary>
    public bool IsSkipRequest
    {
        get;
        set => field = m_isSkipable ? value : field;
    }

    public virtual void Init(SequenceActionManager runner)
    {
        m_actionManager = runner;
        m_isInit = m_isSkipable = true;
        IsSkipRequest = false;
        m_timeOutDuration = m_elapsedTime = 0;
    }

    public IEnumerator RunWraper()
    {
        OnStart();
        while (!m_isComplete && !IsSkipRequest)
        {
            OnUpdate(Time.Delta);
            m_elapsedTime += Time.Delta;
            if (m_timeOutDuration != 0 && m_elapsedTime > m_timeOutDuration)
            {
                m_isComplete = true;
            }
            else
            {
                yield return null;
            }
        }

        if (!IsSkipRequest && m_elapsedTime < m_timeOutDuration)
        {
            yield return Wait.Seconds(m_timeOutDuration - m_elapsedTime);
        }

        OnComplete();
    }

    protected virtual void OnStart() => m_eventOnStart?.Invoke();

    protected virtual void OnUpdate(float dt)
    {
    }

    protected virtual void OnComplete() => m_eventOnComplete?.Invoke();
}
