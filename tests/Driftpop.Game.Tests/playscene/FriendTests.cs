/*
 * Checks when an animal friend appears and what its skill does to boards of the different modes. A
 * friend has to be unlocked before the board is entered, and the level must be late enough.
 * ReachSuperMode then earns the skill, which brings up the FriendTouch button, and a tap on it
 * spends the skill. Effects are measured by the bubbles that are gone, by the colours left in the
 * picture or by the state of the game.
 */
namespace Driftpop.Game.Tests;

public sealed class FriendTests : PlayFixture
{
    /// <summary>
    /// Late enough for each friend unlocked in these tests, whereas level 24 is still too early for
    /// Joey.
    /// </summary>
    private const int LateLevel = 60;

    private const string Stripes = """
        A B A B A B A B A B A
         A B A B A B A B A B
        A B A B A B A B A B A
         A B A B A B A B A B
        """;

    /// <summary>
    /// Stripes has four rows, an even number, so the rows that follow it keep the right half-cell
    /// indent.
    /// </summary>
    private const string Hit = $"""
        mode: hit
        {Stripes}
        A B A B o o A B A B A
         A B A o S o A B A B
        A B A B o o A B A B A
         A B A B A B A B A B
        """;

    private const string Save = $"""
        mode: save
        P B A B A B A B A B A
         A B A B A B A B A B
        {Stripes}
        """;

    private const string Wheel = """
        mode: wheel
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . A B A . . . .
         . . . B A B A . . .
        . . . A B G A B . . .
         . . . B A B A . . .
        . . . . A B A . . . .
        """;

    // The lowest row holds two cells of a pod beside plain bubbles.
    private const string WheelOverPod = """
        mode: wheel
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . A B A . . . .
         . . . B A B A . . .
        . . . A B G A B . . .
         . . . B A Q A . . .
        . . . . A o o B . . .
        """;

    /// <summary>
    /// One reason at a time: first a locked friend at a late level, then an unlocked one at an
    /// early level.
    /// </summary>
    [Theory]
    [InlineData(false, LateLevel)]
    [InlineData(true, 24)]
    public void AFriendWhoIsLockedOrNotDueYetStaysAway(bool isUnlocked, int level)
    {
        if (isUnlocked)
        {
            TukoFriendHelper.Unlock(TukoFriendType.Joey);
        }

        ReachSuperMode(Game.EnterBoard(Stripes, level));
        Assert.False(IsShown("Joey") || IsShown("FriendTouch"));
    }

    [Fact]
    public void AFriendWithoutATableRowStaysAway()
    {
        // The table keeps its header but has no rows, so the unlocked friend cannot be looked up.
        // That must not log an error.
        using var content = new EditedContent().With("Data/UnlockAnimalFriends.csv", "level,head,name,description\n");
        var game = content.Launch();
        TukoFriendHelper.Unlock(TukoFriendType.Joey);

        ReachSuperMode(game.EnterBoard(Stripes, LateLevel));
        Assert.Empty(game.FindShown("Joey"));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The last two numbers bound how many bubbles the skill removes. For Joey 42 is the whole
    /// board, 11 + 10 + 11 + 10.
    /// </summary>
    [Theory]
    [InlineData(TukoFriendType.Joey, Stripes, 20, 42)]
    [InlineData(TukoFriendType.Poppy, Save, 1, 20)]
    [InlineData(TukoFriendType.Leno, Wheel, 1, 16)]
    [InlineData(TukoFriendType.Leno, WheelOverPod, 1, 16)]
    public void SuperModeEarnsOneUseOfTheFriendsSkillEvenAfterItHasEnded(TukoFriendType friend, string board, int least, int most)
    {
        TukoFriendHelper.Unlock(friend);
        var play = Game.EnterBoard(board, LateLevel);
        Assert.True(IsShown($"{friend}"));
        Assert.False(IsShown("FriendTouch"));
        int before = play.Bubbles.Count;

        ReachSuperMode(play);
        // Ends super mode before the tap, so the skill has to be kept apart from the mode that
        // earned it.
        play.Scene.comboTracker.ResetCombo();
        Game.Tap("FriendTouch");
        play.Settle();

        Assert.InRange(before - play.Bubbles.Count, least, most);
        Assert.False(IsShown("FriendTouch"));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AllenPaintsTheLowestThreeRowsButWaitsWhileASpecialShotIsLoaded()
    {
        TukoFriendHelper.Unlock(TukoFriendType.Allen);
        var play = Game.EnterBoard(Hit, LateLevel);
        ReachSuperMode(play);
        play.Load(BubbleType.Type.LavaBubble).WaitUntilCanShoot();
        // With a special shot loaded the tap is not accepted, and the button stays up with its use
        // unspent.
        Game.Tap("FriendTouch");
        Assert.True(IsShown("FriendTouch"));

        // A retry takes away the unspent use, so super mode has to be reached again.
        GiveUpAndRetry(play);
        Assert.False(IsShown("FriendTouch"));
        ReachSuperMode(play.Load('B'));
        Game.Tap("FriendTouch");
        play.Settle();

        // Looks at the four lowest rows from top to bottom. With a B loaded the last three lose
        // every A, while the row above them keeps its own.
        Assert.Equal([true, false, false, false], play.Picture.Split('\n')[^4..].Select(row => row.Contains('A')));
    }

    [Fact]
    public void ASkillUsedJustBeforeTheLossStillWins()
    {
        TukoFriendHelper.Unlock(TukoFriendType.Joey);
        var play = Game.EnterBoard("shots: 1\nA A A A A # # # # A A", LateLevel);
        ReachSuperMode(play.Fire());
        // Waits until the only shot has come to rest, then lets 1.9 pass, so that the tap comes
        // before the loss is declared. The skill has to clear the A bubbles in time to turn it
        // into a win.
        Game.RunUntil(() => play.Scene.gameMode.m_shootingBubbleList.Count == 0);
        Game.Run(1.9f);
        Game.Tap("FriendTouch");

        Game.RunUntil(() => play.State != GameState.Playing);
        Assert.Equal(GameState.Win, play.State);
    }

    /// <summary>
    /// Adds combos directly, without firing, so neither the shots nor the board are used up. Does
    /// nothing if super mode is already on.
    /// </summary>
    private static void ReachSuperMode(PlayDriver play)
    {
        while (!play.Scene.comboTracker.m_isSuperMode)
        {
            play.Scene.comboTracker.AddCombo();
        }
    }
}
