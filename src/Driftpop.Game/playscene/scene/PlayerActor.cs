namespace ZorvikGame.Bubble.Play;

/// <summary>The scene's record of the player: the profile, and a number for each shot fired.</summary>
public sealed class PlayerActor : Component
{
    public static PlayerActor Instance => Current<PlayerActor>.Value!;

    public ActorEntity? actor { get; init; }

    /// <summary>The number of the last shot fired.</summary>
    public int playerBubblleID { get; private set; }

    public PlayerProfile playerProfile { get; private set; } = null!;

    public int m_shootCount { get; private set; }

    protected override void OnCreated() => Current<PlayerActor>.Value = this;

    protected override void OnFirstFrame() => GamePlayScene.Instance.OnEvent<OnGameLoadedEvent>().Subscribe(OnGameLoaded);

    private void OnGameLoaded(OnGameLoadedEvent e)
    {
        playerBubblleID = 1;
        GamePlayScene.Instance.OnEvent<OnShootBubbleEvent>().Subscribe(OnBubbleAmmoMove);
        playerProfile = Kernel.Player;
    }

    private void OnBubbleAmmoMove(OnShootBubbleEvent e)
    {
        if (!e.isFinished)
        {
            e.bubbleLogic.m_playerBubbleID = ++playerBubblleID;
            m_shootCount++;
        }
    }
}
