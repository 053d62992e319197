namespace Driftpop.Game.Tests;

/// <summary>A fresh game for each test, with the boards and steps that the play scene's tests share.</summary>
public abstract class PlaySceneTest : IDisposable
{
    /// <summary>An A shot straight up wins it.</summary>
    protected const string OneShotWin = "A A A A A A A A B B B";

    /// <summary>Shots straight up never reach its goal.</summary>
    protected const string Wall = "A B # # # # # # # # #";

    protected GameDriver Game { get; } = new GameDriver().LoadKernel();

    protected PlayerProfile Player => Game.Service<UserProfileManager>().GetPlayer();

    protected int Coins
    {
        get => Player.m_inventory.GetItemCount(InventoryItemType.Name.Coin);
        set => Player.m_inventory.SetItem(InventoryItemType.Name.Coin, value);
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The results in the history file.</summary>
    protected static CombatHistory.ResultType[] History()
    {
        var history = new CombatHistory();
        history.ReadFromFile();
        return [.. history.m_combatInfoList.Select(entry => entry.result)];
    }

    protected bool IsShown(string path) => Game.FindShown(path).Any();

    protected string TextOf(string path) => Game.FindShown(path).First().Require<Label>().Text;

    protected void WaitFor(string path) => Game.RunUntil(() => Game.FindTappable(path) is not null, what: path);

    protected void GiveUp()
    {
        Game.Tap("TopBar/Pause");
        Game.Tap("Pause/Back");
    }

    protected void GiveUpAndRetry(PlayDriver play)
    {
        GiveUp();
        Retry(play);
    }

    protected void Retry(PlayDriver play)
    {
        Game.Tap("Lose/Replay");
        Game.RunUntil(() => !play.Scene.IsPlayerCanPlay);
        play.WaitUntilCanShoot();
    }

    protected void WaitUntilLeft(PlayDriver play) => Game.RunUntil(() => play.Scene.IsDestroyed);
}
