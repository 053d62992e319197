namespace ZorvikGame.Bubble.Play;

/// <summary>A member's name is that of the tutorial's template.</summary>
public enum TutorialType
{
    None,
    FirstStart,
    Inventory,
}

/// <summary>A hint that is shown over a level until the player has done what it asks.</summary>
public abstract class BaseTutorial : Component
{
    public int m_levelIndex;

    public event Action? m_onCompleteEvent;

    public abstract TutorialType Type { get; }

    public bool m_running { get; private set; }

    public virtual void Initialize()
    {
        m_onCompleteEvent = null;
        m_running = false;
    }

    public virtual bool HasBeenShown() => false;

    /// <summary>Does nothing for a tutorial that is still open, as one may be at a retry.</summary>
    public void ShowTutorial()
    {
        if (m_running || !this.Exists())
        {
            return;
        }

        m_running = true;
        Node.SetActive(true);
        OnShown();
    }

    public virtual void StopTutorial()
    {
        m_running = false;
        m_onCompleteEvent?.Invoke();
    }

    protected abstract void OnShown();
}
