/*
 * Plays the booster bar from the player's side: taps on slots, the counts they show, the sale of
 * an empty slot, the bomb's tutorial and the magic bottle. Own sets the inventory and has to run
 * before the board is entered. A fired booster is paid for when the shot leaves, while the bottle
 * acts as soon as it is tapped. Tests therefore read the inventory count next to the state of the
 * board.
 */
namespace Driftpop.Game.Tests;

public sealed class BoosterTests : PlayFixture
{
    private const InventoryItemType.Name Bomb = InventoryItemType.Name.BombBubble;
    private const InventoryItemType.Name Bottle = InventoryItemType.Name.MagicBottle;

    private static readonly InventoryItemType.Name[] Boosters =
        [InventoryItemType.Name.RainbowBuble, InventoryItemType.Name.FireBubble, InventoryItemType.Name.LavaBubble];

    [Theory]
    [InlineData(Bomb, BubbleType.Type.BombBubble)]
    [InlineData(InventoryItemType.Name.RainbowBuble, BubbleType.Type.RainbowBubble)]
    [InlineData(InventoryItemType.Name.FireBubble, BubbleType.Type.FireBubble)]
    [InlineData(InventoryItemType.Name.LavaBubble, BubbleType.Type.LavaBubble)]
    public void ABoosterIsPaidWhenItIsFiredAndNotWhenItIsLoadedOrUnloaded(InventoryItemType.Name item, BubbleType.Type kind)
    {
        Own(item, 2);
        var play = Game.EnterBoard(Wall);
        Game.Tap($"Boosters/{item}");
        Assert.Equal(kind, play.WaitUntilCanShoot().Loaded!.m_bubbleType);
        // Still 2 although the booster is loaded; the count falls only after the shot below.
        Assert.Equal("2", TextOf($"{item}/Count"));

        // A second tap unloads it for free, and a third loads it again.
        Game.Tap($"Boosters/{item}");
        Assert.Equal(BubbleType.Type.RegularBubble, play.WaitUntilCanShoot().Loaded!.m_bubbleType);
        Game.Tap($"Boosters/{item}");
        Assert.Equal((kind, 2), (play.WaitUntilCanShoot().Loaded!.m_bubbleType, Inventory.GetItemCount(item)));

        play.Shoot();
        Assert.Equal(1, Inventory.GetItemCount(item));
        Assert.Equal("1", TextOf($"{item}/Count"));
    }

    [Fact]
    public void AnEmptySlotSellsItsBoosterAndALockedOneIsHidden()
    {
        // A count of 0 unlocks the slot but leaves it empty, which shows as a plus. FireBubble is
        // never given here, so its slot stays hidden.
        Own(Bomb, 0);
        Coins = 150;
        var play = Game.EnterBoard(Wall);
        Assert.False(IsShown("Boosters/FireBubble"));
        Assert.Equal("+", TextOf("BombBubble/Count"));

        Game.Tap("Boosters/BombBubble");
        Game.Tap("Replenishment/Buy");
        // The purchase takes all 150 coins and adds one bomb, without loading it.
        Assert.Equal((0, "1"), (Coins, TextOf("BombBubble/Count")));
        Assert.Equal(BubbleType.Type.RegularBubble, play.Loaded!.m_bubbleType);
    }

    [Fact]
    public void TheBarDoesNothingOnceTheLevelHasEnded()
    {
        Own(Bottle, 1);
        Own(Bomb, 0);
        var play = Game.EnterBoard(OneShotWin).Load('A').Fire();
        Game.RunUntil(() => play.State == GameState.Win);

        // One slot is stocked and one empty, so neither the use of an item nor the offer to buy
        // one may start after the win.
        Game.Tap("Boosters/MagicBottle");
        Game.Tap("Boosters/BombBubble");
        Assert.Equal(1, Inventory.GetItemCount(Bottle));
        Assert.False(IsShown("Replenishment"));
    }

    [Fact]
    public void ANewBoostersTutorialMasksThePlayUntilItsFreeTryIsTaken()
    {
        // With every slot open the bomb's is the far left one, and its note still has to fit on the screen.
        InventoryItemType.Name[] all = [Bomb, Bottle, .. Boosters];
        Array.ForEach(all, item => Own(item, 3));

        var play = EnterBombLevel();
        // The mask blocks the aim as well as the other boosters, so the driver cannot fire.
        Assert.Throws<InvalidOperationException>(() => play.Fire());
        Assert.Null(Game.FindTappable("RainbowBuble"));
        var note = Game.FindShown("Note").Single().Box.WorldBounds;
        var screen = Game.FindShown("Highlight").Single().Box.WorldBounds;
        Assert.True(note.Left >= screen.Left && note.Right <= screen.Right, $"The note {note} leaves the screen {screen}.");

        // Beside a wider window the bars are shaded whole, for the hole would be widened into them.
        var list = new DrawList();
        Game.Draw(list);
        // True for a quad whose corners reach or pass the edges of the screen. A half-clear one of
        // that size has to be among the backdrops and not among the ordinary quads.
        static bool CoversTheScreen(Quad quad) => quad.BottomLeft.X <= 0 && quad.BottomLeft.Y <= 0
            && quad.TopRight.X >= Screen.Width && quad.TopRight.Y >= Screen.Height;
        Assert.Contains(list.Backdrops.ToArray(), quad => CoversTheScreen(quad) && quad.TopTint.A > 0.5f);
        Assert.DoesNotContain(list.Quads.ToArray(), quad => CoversTheScreen(quad) && quad.TopTint.A is > 0.5f and < 1);

        // Asked to show again while it is already up, the tutorial must still be over after one
        // tap and one shot.
        TutorialManager.Instance.GetTutorialByLevel(6)!.ShowTutorial();
        Game.Tap("BombBubble");
        Assert.Equal(BubbleType.Type.BombBubble, play.WaitUntilCanShoot().Loaded!.m_bubbleType);
        play.Shoot();

        // The try was free: a bomb has been fired and all 3 are left.
        Assert.Equal("3", TextOf("Boosters/BombBubble/Count"));
        Assert.Null(TutorialManager.Instance.GetTutorialByLevel(6));
        Assert.Empty(Game.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATutorialThatTheGameEndedBeforeItsEndIsNotShownAgainNorItsFreeTry(bool quitsCleanly)
    {
        Own(Bomb, 3);
        EnterBombLevel();
        Game.RunUntil(() => IsShown("Note"));

        // Game is replaced, so the fixture's helpers speak to the new run. The note had to be on
        // screen first, for that is what makes the tutorial count as shown.
        Game = Game.Restart(quitsCleanly).LoadKernel();
        var play = EnterBombLevel();
        Assert.Null(TutorialManager.Instance.m_curTutorial);
        Game.Tap("Boosters/BombBubble");
        Assert.Equal(BubbleType.Type.BombBubble, play.WaitUntilCanShoot().Loaded!.m_bubbleType);
        play.Shoot();
        // 3 - 1: this shot is paid for, as the free try has gone with the tutorial.
        Assert.Equal(2, Inventory.GetItemCount(Bomb));
    }

    /// <summary>
    /// Own is not called, so the bomb is locked; the shot could not land if the mask were up.
    /// </summary>
    [Fact]
    public void TheTutorialOfABoosterThatIsStillLockedLeavesThePlayOpen() => Assert.NotNull(EnterBombLevel().Shoot().LastLanding);

    [Fact]
    public void TheBottleActsAtOnceEvenOnTheRoofRowServesOnceALevelAndEndsAtARetry()
    {
        Own(Bottle, 3);
        var play = Game.EnterBoard("A B A B A B A B A B A");
        // The second tap must cost nothing: of 3 bottles 2 are left. The board keeps its 11
        // bubbles, because the bottle puts its bubble in the place of another.
        Game.Tap("Boosters/MagicBottle");
        Game.Tap("Boosters/MagicBottle");
        Game.Run(4);
        Assert.Single(play.Bubbles, bubble => bubble.m_spawnReason == BubbleSpawnReason.MagicBottle);
        Assert.Equal((11, 2), (play.Bubbles.Count, Inventory.GetItemCount(Bottle)));

        GiveUpAndRetry(play);
        Assert.Null(Game.Scenes.Find<MagicBottleDaemon>());
        // The retry allows one more use, which brings the count from 2 to 1.
        Game.Tap("Boosters/MagicBottle");
        Assert.Equal(1, Inventory.GetItemCount(Bottle));
    }

    [Fact]
    public void TheBottleActsAgainAfterEverySixRowsUntilItIsEmpty()
    {
        Own(Bottle, 1);
        var rows = Enumerable.Range(0, 20).Select(row => row % 2 == 0 ? Wall : " # # # # # # # # # #");
        var play = Game.EnterBoard(string.Join('\n', rows));
        Game.Tap("Boosters/MagicBottle");
        var bottle = Game.Scenes.Find<MagicBottleDaemon>()!;
        // Clears one row per round from the bottom, row 19 first. The check comes before the
        // clearing, so whole-number division expects 1 use for 0 to 5 cleared rows, 2 for 6 to 11
        // and 3 at 12.
        for (int cleared = 0; cleared <= 12; cleared++)
        {
            Game.Run(1.5f);
            Assert.Equal(1 + cleared / 6, bottle.m_usedCount);
            // ToList fixes the row's bubbles before the first is destroyed, since that changes the
            // collection being read.
            play.Bubbles.Where(bubble => PlayDriver.PlaceOf(bubble.m_bubbleDef).Row == 19 - cleared).ToList()
                .ForEach(bubble => bubble.DestroyBubble());
        }

        Assert.True(bottle.IsDestroyed);
    }

    [Theory]
    [InlineData("A B A B A B . . . . .")]
    [InlineData("mode: wheel\n.\n .\n. . . . A G")]
    public void TheBottleDoesNotWinALevelThatIsOneBubbleShortOfItsGoal(string board)
    {
        Own(Bottle, 1);
        var play = Game.EnterBoard(board);
        int bubbles = play.Bubbles.Count;
        Game.Tap("Boosters/MagicBottle");
        Game.Run(8);
        // The bottle has swapped one bubble for its own, so the count is unchanged and the goal is
        // not met.
        Assert.Equal((GameState.Playing, bubbles), (play.State, play.Bubbles.Count));

        // Assert.Single returns the bottle's bubble. Destroying it supplies the one that was
        // missing, and the level is won.
        Assert.Single(play.Bubbles, bubble => bubble.m_spawnReason == BubbleSpawnReason.MagicBottle).DestroyBubble();
        Game.RunUntil(() => play.State == GameState.Win);
    }

    /// <summary>
    /// Level 6 is the one that the bomb's tutorial belongs to, so the plain wall is entered under
    /// that index.
    /// </summary>
    private PlayDriver EnterBombLevel() =>
        Game.Enter(new PlaySceneEntrySettings { LevelIndex = 6, LevelDefinition = LevelText.Define(Wall, 6) });

    private void Own(InventoryItemType.Name item, int count)
    {
        Inventory.SetItemLock(item, false);
        Inventory.SetItem(item, count);
    }
}
