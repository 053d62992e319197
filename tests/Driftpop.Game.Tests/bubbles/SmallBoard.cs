namespace Driftpop.Game.Tests;

/// <summary>
/// Boards for the rules of single kinds: rows separated by '/', without spaces, under a roof that nothing in a test clears.
/// A shot straight up arrives in column 5.
/// </summary>
internal static class SmallBoard
{
    private const string Roof = "A B C # # # # # # # #";

    public static PlayDriver EnterRows(this GameDriver game, string rows)
    {
        var lines = rows.Split('/').Select((row, i) => (i % 2 == 0 ? " " : "") + string.Join(' ', row.AsEnumerable()));
        var play = game.EnterBoard($"x = light ice\ny = light cloud\nz = A ice cloud\n{Roof}\n{string.Join('\n', lines)}");

        // Dragonflies would add to the score of whatever falls.
        play.Scene.Node.GetInChildren<BubbleGadgetManager>()!.Node.SetActive(false);
        return play;
    }

    /// <summary>The board below the roof, written the same way.</summary>
    public static string Rows(this PlayDriver play) => string.Join('/', play.Picture.Replace(" ", "").Split('\n').Skip(1));

    /// <summary>Shoots straight up with each letter's colour, or each kind's booster, in turn.</summary>
    public static PlayDriver ShootEach(this PlayDriver play, string shots)
    {
        foreach (string shot in shots.Split(' '))
        {
            (shot.Length == 1 ? play.Load(shot[0]) : play.Load(BubbleType.NameToType(shot + "Bubble"))).Shoot();
        }

        return play;
    }

    /// <summary>Every effect has gone back to its pool, and nothing was logged as an error.</summary>
    public static void AssertTidy(this PlayDriver play)
    {
        play.Game.RunUntil(() => play.IsQuiet && play.Scene.entityFactory.GetDespawnCount() == 0, limit: 10);
        Assert.Equal(0, play.Scene.levelTransform.particleRoot.ChildCount);
        Assert.Equal(play.Bubbles.Count, play.Scene.levelTransform.bubblesObjectTr.ChildCount - 2);
        Assert.Empty(play.Game.Log.Errors);
    }
}
