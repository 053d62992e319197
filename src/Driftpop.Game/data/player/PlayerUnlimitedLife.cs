/*
 * Counts down a stock of seconds in a routine on the host component, one step per frame. Restoring
 * or buying time fills the stock, and StartUnlimitedHealthMode launches the routine if there is
 * time left and none is marked as running. The countdown changes only memory; SaveUnlimitedTime is
 * what writes the remainder.
 */
namespace ZorvikGame.Bubble;

/// <summary>A period of unlimited lives that runs down in real time, on a host that outlives every scene.</summary>
internal sealed class PlayerUnlimitedLife(Component host)
{
    private const float PurchasedSeconds = 2 * 60 * 60;

    public float m_unlimitHealthTime { get; set; }

    public bool IsUnlimitedHealthMode { get; set; }

    public void OnInit() => RestoreUnlimitedTime();

    public void RestoreUnlimitedTime() => m_unlimitHealthTime = Kernel.Data.GetFloat(GameDataService.Keys.UnlimitedLifeTime, 0);

    public void SaveUnlimitedTime() => Kernel.Data.SetFloat(GameDataService.Keys.UnlimitedLifeTime, m_unlimitHealthTime);

    public void StartUnlimitedHealthMode()
    {
        if (!IsUnlimitedHealthMode && m_unlimitHealthTime > 0)
        {
            host.StartRoutine(_UnlimitedHealthModeDaemon());
        }
    }

    public void OnPurchaseUnlimitedHealth()
    {
        // Time is added to what is left: 600 seconds become 7800. A running routine picks up the
        // longer time by itself, because its loop rereads the field every frame.
        m_unlimitHealthTime += PurchasedSeconds;
        StartUnlimitedHealthMode();
    }

    public void OnStartUnlimitedHealthMode() => IsUnlimitedHealthMode = true;

    public void OnEndUnlimitedHealthMode() => IsUnlimitedHealthMode = false;

    private IEnumerator _UnlimitedHealthModeDaemon()
    {
        // The flag is raised by the routine's first step, not by the caller that starts it.
        OnStartUnlimitedHealthMode();
        while (m_unlimitHealthTime > 0)
        {
            // Unscaled time keeps the period running at real speed when game time is slowed or
            // stopped. The last step may end slightly below 0, which the loop test also treats as
            // over.
            m_unlimitHealthTime -= Time.UnscaledDelta;
            yield return null;
        }

        OnEndUnlimitedHealthMode();
    }
}
