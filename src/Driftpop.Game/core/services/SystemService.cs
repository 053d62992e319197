namespace ZorvikGame;

/// <summary>A kernel service: it outlives every scene, and has a pre-set-up stage that all finish before any sets up.</summary>
public class SystemService : BaseGameService
{
    public bool PreSetupIsComplete { get; protected set; }

    public virtual IEnumerator PreSetupAsync()
    {
        OnFinishPreSetup();
        yield break;
    }

    public virtual void OnFinishPreSetup() => PreSetupIsComplete = true;
}
