/*
 * Plays short levels and checks what the player is shown for them: the score with its combo
 * factor, the goal counter, the stars, and what a retry resets. Each test enters a board written
 * as text, with settings such as shots or stars above rows of cells. Shots and score changes then
 * run through the live scene, so a test lets the game run before it reads a label or counter that
 * catches up later.
 */
namespace Driftpop.Game.Tests;

public sealed class ScoreAndGoalTests : PlayFixture
{
    [Fact]
    public void SixMatchesInARowMultiplyTheScoreAndBringSuperModeUntilAMiss()
    {
        var play = Game.EnterBoard($"shots: 30\n{Wall}");
        List<OnSuperModeEvent> changes = [];
        play.Scene.OnEvent<OnSuperModeEvent>().Subscribe(changes.Add);
        for (int combo = 1; combo <= 6; combo++)
        {
            int before = play.Score;
            ShootAMatch(play);
            // Each match bursts three bubbles at 10 points, times the matches in a row so far: the
            // first brings 30, the sixth 180.
            Assert.Equal(3 * 10 * combo, play.Score - before);
        }

        Assert.NotEqual(Rgba.White, play.Scene.background._spriteRender.Tint);
        // No pair is hung this time, so the shot matches nothing and ends the combo.
        play.Load('A').Shoot();

        Assert.Equal([new(true, 1), new(false, 0)], changes);
        Assert.Equal(0, play.Scene.comboTracker.ComboCount);
        Assert.Equal(Rgba.White, play.Scene.background._spriteRender.Tint);
    }

    [Fact]
    public void DiamondsCountAsTheyArriveAreCoveredAgainByShotsAndComeBackAtARetry()
    {
        var play = Game.EnterBoard("# # # # A A . B # # #");
        Assert.Equal("1/6", TextOf("Goal/Count"));

        // The gap in column 6 counts as one from the start, and a bubble shot into it takes that
        // one back.
        play.Load('B').ShootAt(6, 0);
        Assert.Equal("0/6", TextOf("Goal/Count"));

        GiveUpAndRetry(play);
        Assert.Equal("1/6", TextOf("Goal/Count"));

        play.Load('A').Shoot(play.AngleTo(play.PositionOf(4, 1)));
        // Bursting the pair in columns 4 and 5 adds two to the gap's one. They count on arrival,
        // hence the wait.
        Game.RunUntil(() => TextOf("Goal/Count") == "3/6", limit: 3);
        Assert.Equal(GameState.Playing, play.State);
    }

    /// <summary>
    /// Two of a kind share one icon, and the icons don't follow the board's order: with R to the
    /// left of P, the mouse still comes first.
    /// </summary>
    [Theory]
    [InlineData("mode: save", "P . P . . . . . . . .", "play/goal-mouse")]
    [InlineData("mode: save", "P . Q . . . . . . . .", "play/goal-mouse play/goal-rabbit")]
    [InlineData("mode: save", ". R . . P . . . . . .", "play/goal-mouse play/goal-parrot")]
    [InlineData("mode: classic", "# # # # A A . B # # #", "play/goal-gem")]
    public void TheGoalCounterShowsTheAnimalsThatARescueHolds(string mode, string row, string icons)
    {
        Game.EnterBoard($"{mode}\nshots: 9\n{row}\n A A A A A A A A A A");

        var shown = Game.FindShown("Goal/Icon").Select(icon => icon.Require<Image>())
            .Where(icon => icon.Enabled && icon.Picture is not null).OrderBy(icon => icon.Node.XY.X).ToList();
        Assert.Equal(icons, string.Join(' ', shown.Select(icon => icon.Picture)));
        // Side by side within the plate, clear of the count.
        var plate = shown[0].Node.Parent!.Box.WorldBounds;
        var count = Game.FindShown("Goal/Count").Single().Box.WorldBounds;
        Assert.All(shown, icon => Assert.InRange(icon.Node.Box.WorldBounds.Left, plate.Left, count.Left));
        Assert.All(shown, icon => Assert.InRange(icon.Node.Box.WorldBounds.Right, plate.Left, count.Left + 4));
        Assert.Equal(shown.Count, shown.Select(icon => icon.Node.XY.X).Distinct().Count());
    }

    [Fact]
    public void WhatIsStillInTheAirAtARetryBringsTheNewPlayNeitherPointsNorShots()
    {
        var play = Game.EnterBoard("""
            mode: save
            shots: 20
            P B # # # A # # # # #
             . . . . A A
            . . . . B . P
            """);
        var roots = play.Scene.levelTransform;
        play.Scene.gameLevel.SpawnVisibleBubbleAtGrid(new Place(9, 1).Hex, BubbleType.Type.Award3Bubble, BubbleColor.Color.None);
        // Bursts the A's that B and P of the third row hang from, so that both are in hangRoot
        // when the award bubble is killed.
        play.Load('A').Fire(0);
        Game.RunUntil(() => roots.hangRoot.ChildCount == 2);
        play[9, 1]!.m_killable.kill(BubbleHitType.Any, 0);
        Game.RunUntil(() => roots.effectRoot.GetInChildren<AwardBubbleVisualEffect>() is not null);

        // These three calls follow each other with no run of the game between them, so what is
        // falling or flying is still under way when the new play begins.
        play.Scene.gameMode.OnGameSurrender();
        play.Scene.gameLevel.ReloadLevel();
        play.Scene.gameMode.OnRevive(ReviveReason.Restart);
        play.WaitUntilCanShoot().Settle();

        Assert.Equal((0, 20), (play.Score, play.ShotsLeft));
        Assert.Empty(play.Scene.objectRoot.GetAllInChildren<AwardEffectEntity>());
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void StarsLightAtTheirScoresAndTheLabelRollsUpAndDownWithoutOvershooting()
    {
        var play = Game.EnterBoard($"stars: 1000 2000 3000\n{Wall}");
        var ui = play.Scene.playSceneUI;
        var stars = ui.uiProgressBar.starsList;
        float left = ui.uiProgressBar.Node.Box.Rect.Left;
        Assert.Equal([72.8, 133.9, 195], stars.Select(star => Math.Round(star.Node.LocalXY.X - 10 - left, 1)));

        play.Scene.scoreManager.AddScore(2003);
        play.Settle();
        Assert.Equal([true, true, false], stars.Select(star => star.IsImageOn));
        Assert.Equal("2003", ui.uiLabelScore.scoreText.Text);

        GiveUp();
        Game.Tap("Lose/Replay");
        // The wait ends below zero as well, so a label that rolled too far would fail the check
        // that follows.
        Game.RunUntil(() => int.Parse(ui.uiLabelScore.scoreText.Text) <= 0, limit: 3);
        Assert.Equal("0", ui.uiLabelScore.scoreText.Text);
        Assert.Equal(0, ui.uiProgressBar.GetNumStarReached());
        Assert.DoesNotContain(stars, star => star.IsImageOn);
    }

    /// <summary>
    /// The expected places lie on a line from about 11.7 at no points to 195 at the last threshold:
    /// 1100 of 3000 gives 11.7 + 183.3 * 1100 / 3000 = 78.9.
    /// </summary>
    [Theory]
    [InlineData("1000 1100 3000", new[] { 72.8, 78.9, 195 })]
    [InlineData("2900 2950 3000", new[] { 188.9, 191.9, 195 })]
    public void StarsOfCloseThresholdsStandAtTheirShareOfTheBar(string thresholds, double[] lefts)
    {
        var bar = Game.EnterBoard($"stars: {thresholds}\n{Wall}").Scene.playSceneUI.uiProgressBar;
        float left = bar.Node.Box.Rect.Left;

        Assert.Equal(lefts, bar.starsList.Select(star => Math.Round(star.Node.LocalXY.X - 10 - left, 1)));
    }

    /// <summary>Hangs two bubbles in the shot's way, and bursts them.</summary>
    private static void ShootAMatch(PlayDriver play)
    {
        foreach (int column in (int[])[4, 5])
        {
            var cell = new Place(column, 1).Hex;
            play.Scene.gameLevel.SpawnVisibleBubbleAtGrid(cell, BubbleType.Type.RegularBubble, play.ColorOf('A'));
        }

        // The shot has the pair's colour and makes it three, the number that the expected score is
        // worked out from.
        play.Load('A').Shoot();
    }
}
