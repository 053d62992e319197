/*
 * Checks the shooter's input and its queue of ammunition: what fires, what swaps, how boosters
 * enter and leave, and which colours remain. Tests compare three things before and after an
 * action, namely ShotsLeft, the Loaded bubble and the Waiting one. Boosters are chosen by
 * publishing the inventory click event through Choose, so no booster bar is needed. Choosing a
 * loaded booster again takes it out.
 */
namespace Driftpop.Game.Tests;

public sealed class TurretTests : GameFixture
{
    [Fact]
    public void OnlyAReleaseInsideTheClampFiresAndOnlyATapOnTheTurretSwaps()
    {
        var play = Enter(shots: 20);
        var (first, second) = (play.Loaded, play.Waiting);
        var pivot = play.Shooter.GetFirstSlotPosition();
        // Offsets are world units from the first slot, turned into the screen positions that the
        // input calls take.
        Vector2 Screen(Vector2 fromPivot) => play.Scene.mainCamera.WorldToScreen(pivot + fromPivot);
        var (turret, sky) = (Screen(Vector2.Zero), Screen(new(0, 3)));

        // Three releases that must not fire: at 85 degrees, 7.1 units up, and on the turret. The
        // press after them is ended by the loss of focus, not by a release.
        Game.Drag(sky, Screen(Vector2.UnitY.Rotated(-85) * 2));
        Game.Drag(sky, Screen(new(0, 7.1f)));
        Game.Drag(sky, turret);
        Game.Press(sky);
        Game.Send(InputKind.FocusLost);
        Game.Send(InputKind.FocusGained);
        Assert.Equal((20, first, second), (play.ShotsLeft, play.Loaded, play.Waiting));
        Assert.False(play.Shooter.shooterIndicator.isShow);

        // The tap swaps without costing a shot. The click on the sky follows at once and must
        // neither fire nor swap back.
        Game.Click(turret);
        Assert.Equal(20, play.ShotsLeft);
        Game.Click(sky);
        play.WaitUntilCanShoot();
        Assert.Equal((20, second, first), (play.ShotsLeft, play.Loaded, play.Waiting));

        // Where a drag begins does not matter: this one starts on the turret and still fires, as
        // it is released in the sky. After the swap the first bubble was waiting, so it is loaded
        // next.
        Game.Drag(turret, sky);
        Assert.Equal(19, play.ShotsLeft);
        Assert.Equal(first, play.WaitUntilCanShoot().Loaded);
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void TheShooterHandsItsSwitchDurationToEachSlotAfterTheSlotsOwnCreation()
    {
        var shooter = Enter(shots: 5).Shooter;
        BubbleSlotName[] slots = [BubbleSlotName.First, BubbleSlotName.Second, BubbleSlotName.Third];
        Assert.All(slots, slot => Assert.Equal(1, shooter.GetBubbleAmmoSlot(slot).m_moveDuration));
    }

    [Fact]
    public void ABoosterGoesInFrontOfTheQueueAndIsPaidForOnlyWhenFired()
    {
        var play = Enter(shots: 5);
        // Colours are compared here, not the bubble objects.
        var (first, second) = (play.Loaded!.m_typeColor, play.Waiting!.m_typeColor);
        List<BubbleType.Type> paid = [];
        play.Scene.OnEvent<OnComsumeInventoryItemEvent>().Subscribe(e => paid.Add(e.bubbleType));

        Choose(play, BubbleType.Type.BombBubble);
        play.Swap();
        Assert.Equal(BubbleType.Type.BombBubble, play.Loaded.m_bubbleType);
        // The bomb counts as a shot, 5 + 1, and the swap has not moved it from the front.
        Assert.Equal((6, first), (play.ShotsLeft, play.Waiting.m_typeColor));

        Choose(play, BubbleType.Type.BombBubble);
        Assert.Equal((5, first, second), (play.ShotsLeft, play.Loaded.m_typeColor, play.Waiting.m_typeColor));

        // The rainbow replaces the bomb, so the count is 6 and not 7. Only the rainbow is fired,
        // so only it is paid for.
        Choose(play, BubbleType.Type.BombBubble);
        Choose(play, BubbleType.Type.RainbowBubble);
        Assert.Equal(6, play.ShotsLeft);
        play.Shoot().WaitUntilCanShoot();
        Assert.Equal((5, first, second), (play.ShotsLeft, play.Loaded.m_typeColor, play.Waiting.m_typeColor));
        Assert.Equal([BubbleType.Type.RainbowBubble], paid);
    }

    [Fact]
    public void UnloadingABoosterThatIsTheLastShotLosesTheLevel()
    {
        // The level's one shot is spent, and the lava bubble awarded next is all that keeps it
        // going. Choosing it again unloads it and leaves no shot.
        var play = Enter(shots: 1).Shoot();
        play.Shooter.OnDropBubble(ReplenishmentReason.Award10, BubbleType.Type.LavaBubble, 1);
        Game.Run(3);
        Assert.Equal((GameState.Playing, 1), (play.State, play.ShotsLeft));

        Choose(play, BubbleType.Type.LavaBubble);

        Game.RunUntil(() => play.State == GameState.Lose, limit: 3);
    }

    [Fact]
    public void AColourThatLeavesTheBoardLeavesTheAmmunition()
    {
        var play = Game.EnterBoard("""
            shots: 20
            B # # # # # # # # # C
             . . . . A A
            """);
        var gone = play.ColorOf('A');
        play.Waiting!.SetColor(gone);
        // Puts colour A into the loaded, waiting and queued places, so that each has to be
        // recoloured once the pair on the board is gone.
        play.Load('A').Shooter.PushAmmo(play.Loaded!.m_typeColor);
        play.Shooter.PushAmmo(play.Loaded.m_typeColor);

        play.Shoot().WaitUntilCanShoot();

        // 20 shots, plus 2 pushed, less 1 fired.
        Assert.Equal(21, play.ShotsLeft);
        List<BubbleLogicEntity> rest = [play.Loaded, play.Waiting];
        // Empties the queue until it returns null. With the loaded and waiting bubbles that must
        // make all 21.
        while (play.Shooter.InstanceTopAmmoInQueue() is { } next)
        {
            rest.Add(next);
        }

        Assert.Equal(21, rest.Count);
        Assert.Equal("BC".Select(play.ColorOf).Order(), rest.Select(bubble => bubble.m_bubbleColor).Distinct().Order());
    }

    private static void Choose(PlayDriver play, BubbleType.Type kind) =>
        play.Scene.Publish(new OnPlayerClickInventoryItemEvent(InventoryItemType.Name.None, kind, false));

    private PlayDriver Enter(int shots) => Game.EnterBoard(BrickBoards.Wall(4, header: $"shots: {shots}"));
}
