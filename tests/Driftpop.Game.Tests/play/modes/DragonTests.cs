/*
 * Plays the hit mode, where a dragon sits on the lowest shield and moves up to the next when that
 * one breaks. A shield links to the dragon's logic through _dragonEntity, and that links to the
 * actor on screen through m_dragonEntity; the tests follow the dragon by these links and by
 * counting actors. A shot of the shield's own colour breaks it, while another colour makes it
 * change.
 */
namespace Driftpop.Game.Tests;

public sealed class DragonTests : PlayFixture
{
    /// <summary>
    /// Each shield fills seven cells, the S and the six o around it. The centres are at column 1,
    /// row 1 and at column 5, row 4.
    /// </summary>
    private const string TwoShields = """
        mode: hit
        A o o B C # # # # # #
         o S o
        . o o
         . . . . o o
        . . . . o S o A
         . . . . o o
        """;

    private int Dragons => Game.Scenes.FindAll<DragonActorEntity>().Count;

    [Fact]
    public void TheDragonGoesFromTheLowestShieldUpwardsAndOnlyItsOwnCanBreak()
    {
        var play = Game.EnterBoard(TwoShields).Settle();
        var (low, high) = (Shield(play, 5, 4), Shield(play, 1, 1));
        Assert.Equal(0, Vector2.Distance(low.Node.XY, low._dragonEntity!.m_dragonEntity!.Node.XY), 0.001);

        // The upper shield has no dragon yet, so it has no colour and even a bomb leaves it whole.
        play.Load(BubbleType.Type.BombBubble).ShootAt(1, 2);
        Assert.Equal((true, true, BubbleColor.Color.None), (high.m_isAlive, low.m_isAlive, high.m_bubbleColor));
        Assert.Equal('A', play.SymbolAt(7, 4));

        play.Load(low.m_bubbleColor).Shoot();
        // Three rows remain, so the A beside the broken shield went with it.
        Assert.Equal((". o o", 3), (play.Picture.Split('\n')[^1], play.Picture.Split('\n').Length));
        Assert.NotNull(high._dragonEntity);

        play.Load(high.m_bubbleColor).ShootAt(1, 2);
        Assert.Equal(GameState.Win, play.State);
        Game.RunUntil(() => Dragons == 0, limit: 5);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AWrongShotChangesTheColourOnceToAnother()
    {
        var play = Game.EnterBoard(TwoShields).Settle();
        var shield = Shield(play, 5, 4);
        int changes = 0;
        Game.Mixer.Posted += sound => changes += sound == nameof(SfxSoundType.Sfx_Shield_Color) ? 1 : 0;

        for (int shot = 1; shot <= 8; shot++)
        {
            var before = shield.m_bubbleColor;
            // Picks a colour the shield doesn't have, or the shot would break it.
            play.Load(play.ColorOf('A') == before ? 'B' : 'A').Shoot();
            Assert.Equal(shot, changes);
            Assert.Contains(shield.m_bubbleColor, "ABC".Select(play.ColorOf).Except([before]));
            // Clears the landed bubble, so that the next shot meets the same board and the wasted
            // ones can't gather into a group.
            play[play.LastLanding!.Value.Column, play.LastLanding.Value.Row]!.DestroyBubble();
        }
    }

    [Theory]
    [InlineData(BubbleType.Type.RainbowBubble, true)]
    [InlineData(BubbleType.Type.BombBubble, true)]
    [InlineData(BubbleType.Type.FireBubble, true)]
    [InlineData(BubbleType.Type.LavaBubble, false)]
    public void SomeBoostersBreakTheShieldUnderTheDragon(BubbleType.Type booster, bool breaks)
    {
        var play = Game.EnterBoard(TwoShields).Settle().Load(booster).Shoot();

        Assert.Equal(breaks ? '.' : 'S', play.SymbolAt(5, 4));
        Assert.Equal(breaks, Shield(play, 1, 1)._dragonEntity is not null);
        Assert.Empty(Game.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARetryLeavesOneDragonWhetherItFlewOrSat(bool inFlight)
    {
        var play = Game.EnterBoard(TwoShields);
        var dragon = ((HitGameMode)play.Scene.gameMode).m_dragLogic;
        float speed = dragon.m_dragonEntity!._flySpeed;
        var actor = dragon.m_dragonEntity;
        // At 0.01 the flight is still going on after two seconds; at the normal speed the dragon
        // has arrived by then.
        actor._flySpeed = inFlight ? 0.01f : speed;
        Game.Run(2);
        Assert.Equal(inFlight, dragon.IsUnderWay);

        GiveUpAndRetry(play);
        actor._flySpeed = speed;
        play.Settle();

        Assert.Equal(1, Dragons);
        Assert.Same(dragon, Shield(play, 5, 4)._dragonEntity);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void AShieldThatScrollsIntoViewBringsItsDragonAndColour()
    {
        // A zigzag chain of A from row 4 down to row 22 keeps the shield above the screen at the
        // start. The filler's row 3 is replaced by the lower part of the shield.
        var filler = Enumerable.Range(3, 20).Select(row => row % 2 == 0 ? ". . . . . A" : " . . . . A");
        var play = Game.EnterBoard("mode: hit\nB C . . # # #\n . . . . o o\n. . . . o S o\n"
            + string.Join('\n', filler.Skip(1).Prepend(" . . . . o o"))).Settle();
        var shield = Shield(play, 5, 2);
        Assert.Equal((null, 0), (shield.m_bubbleActor, Dragons));

        // Only the part of the chain that is on screen bursts.
        play.Load('A').Shoot().Load('A').Shoot();

        var render = (DragonShieldBubbleRender)shield.m_bubbleActor!;
        Assert.Equal(1, Dragons);
        Assert.True(render._colorRender is { IsActive: true, Picture: not null });
        Assert.Equal(GameState.Win, play.Load(shield.m_bubbleColor).Shoot().State);
    }

    private static DragonShieldBubbleLogic Shield(PlayDriver play, int column, int row) =>
        (DragonShieldBubbleLogic)play[column, row]!;
}
