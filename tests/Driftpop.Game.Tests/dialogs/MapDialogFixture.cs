/*
 * Prepares the map for dialog tests. A derived test calls Arrive first, then opens dialogs with
 * Show and compares Results and Calls, which fill as the game runs.
 */
namespace Driftpop.Game.Tests;

/// <summary>The map of a player who has earned the wheel, with a record of dialog results and host calls.</summary>
public abstract class MapDialogFixture : MapFixture
{
    protected List<string> Results { get; } = [];
    protected List<string> Calls { get; } = [];
    protected PlayerProfile Player => Game.Service<UserProfileManager>().GetPlayer();
    protected ResourceManager Tables => Game.Service<ResourceManager>();

    protected static DialogType.Type TopDialog => DialogManager.Instance!.getVisibleDialogType();

    protected static void Show(DialogInfo request) => LevelScene.Instance!.levelGame.showDialog(request);

    protected void Arrive(int levelsWon = 12)
    {
        // Marked before Resume, so the map loads for a player who already has the wheel.
        Player.MarkFirstPassLuckyRollLevel();
        Resume(levelsWon);
        Game.Run(0.6f);
        // Both records start after the map has settled, so events from the arrival are left out.
        LevelScene.Instance!.OnEvent<OnDialogResultEvent>().Subscribe(e => Results.Add($"{e.type} {e.resultCode}"));
        Game.Host.Called += call => Calls.Add(call.ToString());
    }

    protected void SetLoggedIn(bool loggedIn)
    {
        var social = Game.Service<FacebookManager>();
        // Connect is used to log in as well as out, so it is called just when the state differs.
        if (social.IsLoggedIn != loggedIn)
        {
            social.Connect();
        }

        Game.Step(5);
    }

    protected List<string> TextsOf(string path) => [.. Game.FindShown(path).Select(node => node.Require<Label>().Text)];
}
