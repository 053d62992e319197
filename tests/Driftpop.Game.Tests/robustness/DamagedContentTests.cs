/*
 * Spoils content through EditedContent, launches the game on it and plays on as far as the damage
 * allows. One test takes the files one by one and looks for their names in the error log; the
 * other removes whole folders of pictures and sounds. CarefulPlayer does the clicking that leads
 * to the map and into a level.
 */
namespace Driftpop.Game.Tests;

/// <summary>Whatever is wrong with a content file, the log names it and the player gets to the map and into a level.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly EditedContent _content = new();

    /// <summary>Every file that the game reads, with one picture and one sound standing for the rest.</summary>
    public static TheoryData<string> Files =>
    [
        .. Directory.GetFiles(Path.Combine(EditedContent.Shipped, "Data")).Select(file => "Data/" + Path.GetFileName(file)),
        "HostSettings.json", "PlayerSettings.json", "audio/bank.json", LevelPacker.CatalogueFile, LevelPacker.PackFile,
        "pictures/bubbles/red.svg",
    ];

    public void Dispose() => _content.Dispose();

    [Theory]
    [MemberData(nameof(Files))]
    public void ItIsNamedAndTheGameGoesOn(string file)
    {
        // A missing file, an empty one, and one that can't be parsed.
        string?[] damages = [null, "", "\0\u0001\"{rubbish\n\u00ff,<"];
        foreach (string? damage in damages)
        {
            var game = _content.With(file, damage).Launch();
            GetAsFarAsPossible(game, hasLevels: file is not (LevelPacker.CatalogueFile or LevelPacker.PackFile));

            // Without the tuning values the defaults apply, which is no fault.
            string name = Path.GetFileNameWithoutExtension(file);
            bool isFault = damage is not null || file != "PlayerSettings.json";
            bool isNamed = game.Log.Errors.Any(line => line.Contains(name));
            // The comparison works both ways: a missing PlayerSettings.json that is named in an
            // error fails the test too.
            Assert.True(isNamed == isFault, $"{file}, damaged as '{damage}', is {(isNamed ? "" : "not ")}named in an error.");
        }
    }

    [Fact]
    public void TheGameRunsWithoutAnyPictureOrSound()
    {
        foreach (string folder in new[] { "pictures", "audio/effects", "audio/tunes" })
        {
            Directory.Delete(_content.PathOf(folder), recursive: true);
        }

        var game = _content.Launch();
        var bubbles = game.WaitForPlay().Shoot().Bubbles;
        // A bubble's scale must stay near 1 even with no picture to take a size from.
        Assert.All(bubbles, bubble => Assert.InRange(bubble.m_bubbleActor!.m_mainColliderGO.Scale.X, 0.8f, 1.2f));
        game.Restart().WaitForScene<LevelScene>();

        Assert.Contains(game.Log.Errors, line => line.Contains("tunes/Level"));
    }

    private static void GetAsFarAsPossible(GameDriver game, bool hasLevels)
    {
        if (hasLevels)
        {
            new CarefulPlayer(game).EnterNewestLevel();
            return;
        }

        new CarefulPlayer(game).GoToMap();
        game.WaitForScene<LevelScene>();
        // Without levels there is nothing to enter, so ten tries at the newest level, each
        // followed by a run of the game, must leave the player on the map.
        for (int clicks = 0; clicks < 10; clicks++, game.Run(1))
        {
            new CarefulPlayer(game).HeadForNewestLevel(spends: false);
        }

        game.WaitForScene<LevelScene>();
    }
}
