/*
 * Plays boards on which frogs and chameleons change after shots. Each test enters its own board,
 * takes references to the bubbles before the first shot, and then reads the same objects' logic,
 * actors and tracker entries as the shots go by.
 */
namespace Driftpop.Game.Tests;

public sealed class CritterTests : GameFixture
{
    [Fact]
    public void EveryThirdShotEachFrogOnScreenBreedsThreeBubbles()
    {
        // The frogs in rows 12 and 13 are on screen, so the third shot breeds 2 × 3 = 6 bubbles.
        // The one in row 1 is hidden and adds none.
        var play = Game.EnterBoard(BrickBoards.Wall(16, (column, row) => (column, row) is (4, 1 or 12 or 13) ? 'F' : null));
        var (hidden, frog) = ((FrogBubbleLogic)play[4, 1]!, (FrogBubbleLogic)play[4, 13]!);
        (float Aim, string Skin, int Bred)[] turns = [(-40, "green", 0), (0, "purple", 0), (40, "blue", 6), (20, "green", 6)];

        foreach (var (aim, skin, bred) in turns)
        {
            play.Load(BubbleColor.Color.None).Shoot(aim);
            Assert.Equal(skin, ((FrogBubbleRender)frog.m_bubbleActor!).skeletonAnimation.Skin);
            Assert.Equal(bred, play.Bubbles.Count(bubble => bubble.m_spawnReason == BubbleSpawnReason.BubbleGenerator));
        }

        // After three shots the cycle is back at blue. Only the fourth, which turns the visible
        // frogs green, lets Blue here show that the hidden frog stood still.
        Assert.Equal(FrogBubbleLogic.State.Blue, hidden.curState);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AChameleonChangesAfterEachShotUnlessItIsCoveredAndShowsTheColourThatCounts()
    {
        var play = Game.EnterBoard("""
            x = chameleon cloud
            A B C D E % x # # # #
             # # # # # # # # # #
            # # # # # # # # # # #
            """);
        var (bare, covered) = (play[5, 0]!, play[6, 0]!);
        // The covered set starts with the colour before any shot, so a single entry at the end
        // means that no sample differed from it.
        HashSet<BubbleColor.Color> bareColors = [], coveredColors = [covered.m_bubbleColor];

        for (int aim = -25; aim <= 25; aim += 5)
        {
            play.Shoot(aim);
            Game.Run(1);
            bareColors.Add(bare.m_bubbleColor);
            coveredColors.Add(covered.m_bubbleColor);
            var shown = bare.m_bubbleActor!.mainTexSprite.Picture;
            Assert.Equal(play.Scene.spriteManager.GetRegularSprite(bare.m_bubbleColor), shown);
        }

        Assert.True(bareColors.Count >= 3);
        Assert.Single(coveredColors);
    }

    [Fact]
    public void AChameleonMatchesAndScoresByItsPresentColour()
    {
        var play = Game.EnterBoard("""
            A B C # # # # # # # #
             . . . . % %
            """);
        var color = play[4, 1]!.m_bubbleColor;
        play[5, 1]!.SetColor(color);

        play.Load(color).Shoot();

        // The 11 bubbles of the top row stay, and the shot with its two chameleons scores 3 × 10 =
        // 30.
        Assert.Equal((11, 30), (play.Bubbles.Count, play.Score));
        Assert.Empty(play.Scene.bubbleTracker.ActiveChameleonBubbleList);
    }
}
