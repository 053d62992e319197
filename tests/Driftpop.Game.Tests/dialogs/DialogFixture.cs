/*
 * Puts a derived test into level 1 and turns each dialog result into a short text such as
 * "QuitLevel 0", so that tests can compare whole answer sequences. Requests go out as scene events
 * through Show, and nodes are read back by path.
 */
namespace Driftpop.Game.Tests;

/// <summary>A level in play, and a record of what its dialogs answered.</summary>
public abstract class DialogFixture : IDisposable
{
    protected DialogFixture()
    {
        // Set before EnterLevel, so the level starts with this value.
        PlayerSetting.Instance.NoAdsLevel = 0;
        Play = Game.EnterLevel(1);
        Play.Scene.OnEvent<OnDialogResultEvent>().Subscribe(e => Results.Add($"{e.type} {e.resultCode}"));
    }

    protected GameDriver Game { get; } = new();
    protected PlayDriver Play { get; }
    protected List<string> Results { get; } = [];
    protected PlayerProfile Player => Game.Service<UserProfileManager>().GetPlayer();

    protected static DialogManager Dialogs => DialogManager.Instance!;
    protected static StatusBarManager Bars => StatusBarManager.Instance!;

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

    protected void Show(DialogInfo request) => Play.Scene.Publish(new OnShowDialogUIEvent(request));

    protected bool IsShown(string path) => Game.FindShown(path).Any();

    /// <summary>
    /// Single throws when the path matches no shown node or several, so the path must be
    /// unambiguous.
    /// </summary>
    protected string TextOf(string path) => Game.FindShown(path).Single().Require<Label>().Text;

    /// <summary>Lets every clip of a panel, a bar or the dim layer end.</summary>
    protected void Rest() => Game.Run(0.6f);
}
