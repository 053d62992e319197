namespace Driftpop.Playtest;

/// <summary>Where the game stands, as far as a player can tell.</summary>
/// <param name="Scene">None while no scene is set up.</param>
/// <param name="Card">The host's card that covers the game.</param>
public readonly record struct Situation(
    SceneInfo.Type Scene, DialogType.Type Dialog, string? Card, TutorialType Tutorial, GameState? State, bool CanShoot)
{
    /// <summary>Nothing is asked of the player, and nothing can be done: the game must move on by itself.</summary>
    public bool IsWaiting =>
        Scene != SceneInfo.Type.Level && Dialog == DialogType.Type.None && Card is null
        && Tutorial != TutorialType.Inventory
            && !CanShoot;

    public static Situation Of(GameDriver game)
    {
        game.MakeCurrent();
        var scene = game.ReadyScene;
        var dialog = DialogManager.Instance?.getVisibleDialogType() ?? DialogType.Type.None;
        string? card = game.Host.Cards.Modal?.Node.Name;
        if (scene is not GamePlayScene { gameMode: not null } play)
        {
            return new(scene?.SceneType ?? SceneInfo.Type.None, dialog, card, TutorialType.None, null, false);
        }

        var tutorial = TutorialManager.Instance.m_curTutorial is { m_running: true } shown ? shown.Type : TutorialType.None;
        bool isCovered = dialog != DialogType.Type.None || card is not null || tutorial == TutorialType.Inventory;
        bool canShoot = !isCovered && PlayDriver.CanShootIn(play);
        return new(scene.SceneType, dialog, card, tutorial, play.gameMode.m_curGameState, canShoot);
    }

    public override string ToString() => $"{Scene} {State}, dialog {Dialog}{(Card is null ? "" : ", card " + Card)}";
}
