/*
 * Checks what each kind of bubble and booster does to a small board, written in the notation of
 * SmallBoard. EnterRows builds the rows under a fixed roof, ShootEach fires the shots, and Rows
 * reads the result back without the roof, so before and after can be compared as text. Further
 * tests cover falling, extra shots, the combo, the fire's path and the skills, which act through
 * the level's modify manager without a shot. Most finish with AssertTidy, which also waits for the
 * effects to return to their pools.
 */
namespace Driftpop.Game.Tests;

public sealed class KindRuleTests : GameFixture
{
    /// <summary>
    /// Each row holds a rule, the board, the shots, the board afterwards and the score. Some rules
    /// continue the sentence of the row above, so their order matters. A lower-case letter is a
    /// frozen bubble and a digit a clouded one: in "...zBB" the match takes the cloud off z and
    /// leaves the frozen a. Coloured bubbles score 10 each, so lightning through "BCBCB!#W@B" gives
    /// 6 × 10 = 60, with nothing for the brick, the wood, the hole or the light.
    /// </summary>
    [Theory]
    [InlineData("three of a colour burst", "....AA", "A", "", 30)]
    [InlineData("two stay", "....BA", "A", "....BA/.....A", 0)]
    [InlineData("ice does not match, and never spreads to the latest shot", "...#aa#", "A", "...#aa#/.....A", 0)]
    [InlineData("ice spreads after a miss", "...#aB#", "C", "...#ab#/.....C", 0)]
    [InlineData("but not after a booster's miss", "...Ba#", "Rainbow", "...Ba#", 0)]
    [InlineData("nor after a match", "....AA.Bc#", "A", ".......Bc#", 30)]
    [InlineData("a match melts the ice beside it", "...bAAc", "A", "...B..C", 30)]
    [InlineData("a landing blows away only the cloud it touches", "...22C", "A", "...2BC/.....A", 0)]
    [InlineData("clouded bubbles match", "....11", "A", "", 30)]
    [InlineData("a match takes one layer of two", "...zBB", "B", "...a", 30)]
    [InlineData("wood cracks and takes the shot with it", ".....W", "A", ".....W", 0)]
    [InlineData("wood splinters at the second shot", ".....W", "A B", "", 0)]
    [InlineData("a brick ignores shots", ".....#", "A", ".....#/.....A", 0)]
    [InlineData("a black hole swallows two shots", ".....@", "A B", ".....@", 0)]
    [InlineData("and dies with the third", ".....@", "A B C", "", 10)]
    [InlineData("its last point uses up a booster", "...B.@", "A B Bomb", "...B", 0)]
    [InlineData("a booster is not swallowed", "....B@", "Rainbow", ".....@", 10)]
    [InlineData("small bombs set each other off", "#########/...#**BB/.....*", "A", "###...###/.......B", 10)]
    [InlineData("lightning clears its row", "BCBCB!#W@B", "A", "", 60)]
    [InlineData("a frozen light holds", "....#x", "Assimilate", "....#!", 0)]
    [InlineData("a clouded light strikes at the second shot", "B....y", "Assimilate Assimilate", "", 20)]
    [InlineData("a bomb reaches two cells and scores nothing", "BBBBBBBBBB/CCCCCCCCCCC/BBBBBBBBBB", "Bomb",
        "BBBBBBBBBB/CCCC...CCCC/BBB....BBB", 0)]
    [InlineData("and breaks wood as it breaks bubbles", "WWWWWWWWWW/WWWWWWWWWWW/WWWWWWWWWW", "Bomb",
        "WWWWWWWWWW/WWWW...WWWW/WWW....WWW", 0)]
    [InlineData("a bomb leaves a cloud beside its blast", "..2BBBB2", "Bomb", "..2....2", 0)]
    [InlineData("lava melts three in a chain and scores nothing", ".....x/.....B/.....C/.....#/.....B", "Lava",
        ".....!/.....B", 0)]
    [InlineData("lava passes over a light", ".....x", "Lava", ".....!", 0)]
    [InlineData("a rainbow takes every colour it touches", "..CBBCCa", "Rainbow", "..C....A", 40)]
    [InlineData("a rainbow alone bursts", ".....#", "Rainbow", ".....#", 0)]
    [InlineData("fire burns through and scores nothing", "...B#WB/.....@", "Fire", "...B..B", 0)]
    [InlineData("a ghost stops the fire", "....BB/.....G/.....C", "Fire", "....BB/.....G", 0)]
    public void ShotsLeaveTheBoardAsTheRuleSays(string rule, string before, string shots, string after, int score)
    {
        var play = Game.EnterRows(before).ShootEach(shots);
        // Gives delayed consequences, such as chains and spreading ice, time to show before the
        // board is read.
        Game.Run(3);
        // The rule is part of both tuples only so that a failure names the row it comes from.
        Assert.Equal((rule, after, score), (rule, play.Rows(), play.Score));
        play.AssertTidy();
    }

    [Theory]
    [InlineData('*', false)]
    [InlineData('!', false)]
    [InlineData('@', false)]
    [InlineData('#', true)]
    [InlineData('+', true)]
    [InlineData('x', true)]
    public void OnlySomeKindsFallWhenCutOff(char kind, bool falls)
    {
        // The brick in row 2 hangs from the pair and carries the tested kind in row 3. The shot
        // completes three of a colour, which cuts off both.
        var play = Game.EnterRows($"....AA/......#/......{kind}");
        int shots = play.ShotsLeft;
        var bubble = play[6, 3]!;
        play.Load('A').Fire(play.AngleTo(play.PositionOf(4, 2)));
        Game.RunUntil(() => !bubble.m_isAttachedToGrid);
        // The state is read in the moment the bubble leaves the grid. A falling kind is then in
        // Hang, while the others go without entering it.
        Assert.Equal(falls, bubble.m_currectState == BubbleState.Hang);
        play.Settle().AssertTidy();
        // The cost is one shot for every kind, '+' included, so an award bubble that merely falls
        // gives no extra shots.
        Assert.Equal(("", shots - 1), (play.Rows(), play.ShotsLeft));
    }

    /// <summary>
    /// The award is three in both rows. The coloured shot costs one, which leaves a gain of 2,
    /// while the bomb is a booster and costs none.
    /// </summary>
    [Theory]
    [InlineData(".....+", "A", 2)]
    [InlineData("...+#", "Bomb", 3)]
    public void AnAwardBubbleGivesThreeShotsHoweverItDies(string board, string shot, int gain)
    {
        var play = Game.EnterRows(board);
        int shots = play.ShotsLeft;
        play.ShootEach(shot).AssertTidy();
        Assert.Equal(shots + gain, play.ShotsLeft);
    }

    /// <summary>
    /// The first two boards lose several bubbles to one shot, yet the combo goes up by one and not
    /// by one per bubble.
    /// </summary>
    [Theory]
    [InlineData("BBBBBBBBBB/CCCCCCCCCCC/BBBBBBBBBB", "Bomb", 1)]
    [InlineData("....BC/.....B", "Fire", 1)]
    [InlineData("B", "Fire", 0)]
    public void ABombOrFireThatKillsRaisesTheComboOnce(string board, string shot, int combo)
    {
        var play = Game.EnterRows(board).Load(BubbleType.NameToType(shot + "Bubble"));

        // Without a kill the fire has to run out between the walls, before it reaches the roof.
        play.Shoot(combo == 0 ? 75 : 0);
        Assert.Equal(combo, play.Scene.comboTracker.ComboCount);
    }

    [Fact]
    public void FireEndsAtItsSecondWallAndAtAnyAngleComesToAnEnd()
    {
        var play = Game.EnterRows(string.Join('/', Enumerable.Repeat("##########", 7)));
        var fire = play.Load(BubbleType.Type.FireBubble).Loaded!;
        play.Fire(75);
        Game.RunUntil(() => !fire.m_isAlive);
        // The range lies on one side of the board only, so a fire that ended at the opposite wall
        // would fail.
        Assert.InRange(fire.Node.XY.X, 2.2f, 2.8f);

        // These angles have no expected place. The test is that each flight ends and leaves
        // nothing behind.
        foreach (float angle in (float[])[-55, -40, 35, 50])
        {
            play.Settle().Load(BubbleType.Type.FireBubble).Shoot(angle).AssertTidy();
        }
    }

    [Fact]
    public void TheSkillsRecolourRemoveBurnAndFreeze()
    {
        var play = Game.EnterRows("BBCCB/CCb#C/.B#B");
        var (actions, tracker) = (play.Scene.levelModifyManager, play.Scene.bubbleTracker);
        var paint = LMAssimilateAction.Create();
        (paint.m_targetColor, paint.maxRowCount) = (play.ColorOf('A'), 2);
        actions.PerformAction(paint);
        Assert.Equal("BBCCB/AAa#A/.A#A", play.Rows());
        // Four in the second row, the frozen one among them, two in the third and the 'A' of the
        // roof make 7.
        Assert.Equal(7, tracker.GetCount(new BubbleTypeColor(BubbleType.Type.RegularBubble, play.ColorOf('A'))));

        actions.PerformAction(LMRemoveColorAction.Create(play.ColorOf('C')));
        Assert.Equal(("BB..B/AAa#A/.A#A", 0), (play.Settle().Rows(), play.Score));

        // Both roof bricks are looked up here, before either chain runs, so the second target does
        // not depend on what the first chain burns.
        foreach (var chain in (ChainAction[])[LMBurnAction.Create(play[10, 0]!, 2), LMIceAction.Create(play[5, 0]!, 1)])
        {
            int before = play.Bubbles.Count;
            actions.PerformAction(chain);
            Game.Run(0.5f);
            // Each chain is held to its own MatchRequiredNum, and half a second must be enough for
            // it to finish.
            Assert.Equal(before - chain.MatchRequiredNum, play.Bubbles.Count);
        }

        Game.Run(2);
        play.AssertTidy();
    }
}
