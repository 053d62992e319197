namespace ZorvikGame.Bubble.Play;

/// <summary>Counts the shots in a row that paid off, and turns long runs into super mode.</summary>
public sealed class ComboTracker : BaseGameService
{
    /// <summary>The combo length of each super-mode level.</summary>
    public int SuperModeCount = 6;

    public int ComboCount { get; private set; }

    /// <summary>The super-mode level; 0 outside super mode.</summary>
    public int m_superModeCount { get; private set; }

    public bool m_isSuperMode => m_superModeCount > 0;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnGameStartEvent>().Subscribe(_ => ComboCount = m_superModeCount = 0);
    }

    public void AddCombo() => SetCombo(ComboCount + 1);

    public void ResetCombo() => SetCombo(0);

    private void SetCombo(int count)
    {
        ComboCount = count;
        Publish(new OnComboChangeEvent(count));
        int level = count / SuperModeCount;
        if (level != m_superModeCount)
        {
            m_superModeCount = level;
            Publish(new OnSuperModeEvent(m_isSuperMode, level));
        }
    }
}
