namespace ZorvikGame;

public static class Stage
{
    /// <summary>
    /// Launches a stage on this host and waits for its completion flag, testing it at once and then every frame.
    /// </summary>
    public static IEnumerator RunStage(this Component host, IEnumerator stage, Func<bool> isComplete)
    {
        host.StartRoutine(stage);
        while (!isComplete())
        {
            yield return null;
        }
    }
}
