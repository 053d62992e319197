/*
 * Plays the opening of a level as one coroutine, each step waiting for the last. It locks the
 * pause button, the inventory and the collisions, scrolls the level in, shows the goal and the
 * banner, loads the first bubble, pays out the booster and then unlocks everything. Effects report
 * their end through callbacks that set a local flag, on which Until waits.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Brings a level in: the slide, the goal, "ready, go", the first shot, and then the controls.</summary>
public sealed class GameStartCutScene : BaseGamePlayCutScene
{
    private const int AwardedShots = 10;

    public override PlaySceneCutSceneManager.CutSceneType type => PlaySceneCutSceneManager.CutSceneType.OnGameStart;

    protected override IEnumerator _cutScene()
    {
        var settings = PlaySceneSettings.Instance;
        playScene.pauseBtn.Interactable = false;
        CacheList();
        yield return null;

        // Collision and inventory stay off until the unlocking steps near the end, so a new step
        // that needs either must come after those.
        playScene.levelTransform.EnableCollision = false;
        playScene.inventoryBar.lockInventory = true;
        playScene.levelScroll.ScrollLevelOnGameStart(1);
        var buckets = playScene.bubbleCollector.Node;
        var bucketsPosition = buckets.LocalPosition;
        // Shifts the buckets by one unit in depth for the length of the sequence; the saved
        // position is put back at the end.
        buckets.LocalPosition += Vector3.UnitZ;
        // Until tests at once, so the scroll call must already have raised isScrolling when it
        // returns, or this wait is skipped.
        yield return Until(() => !playScene.levelScroll.isScrolling);
        yield return Wait.Seconds(1);

        yield return _playCollectGameTargetHint();
        yield return _showReadyGoAnim();
        yield return _playShooterEffect();
        yield return Wait.Seconds(0.6f);
        if (settings.HasBooster(PreGameBoosterType.Add_10_Bubble))
        {
            // Spent before the award plays, so that a later run of this sequence does not pay it
            // again.
            settings.RemoveBoosters(PreGameBoosterType.Add_10_Bubble);
            yield return DoAward10();
        }

        playScene.levelTransform.EnableCollision = true;
        playScene.envCollider.enableCollision = true;
        playScene.inventoryBar.lockInventory = false;
        buckets.LocalPosition = bucketsPosition;
        Publish(new OnSpawnGadageEvent(isGameStart: true, isSpawn: false, Vector3.Zero));
        playScene.pauseBtn.Interactable = true;
        if (TutorialManager.Instance.GetTutorialByLevel(settings.levelIndex) is { } tutorial)
        {
            yield return Wait.Seconds(0.5f);
            // Not waited for: the sequence ends here while the tutorial may still be showing.
            tutorial.ShowTutorial();
        }
    }

    /// <summary>Fills the list pools now, so that the first shots allocate nothing.</summary>
    private static void CacheList()
    {
        Warm<BubbleLogicEntity>(3);
        Warm<BubbleItem>(3);
        Warm<BubbleHitResult>(2);

        // ToList takes all the lists before the first goes back. Without it each Get could receive
        // the list just released, and a count of 3 would leave one list in the pool instead of
        // three.
        static void Warm<T>(int count) =>
            Enumerable.Range(0, count).Select(_ => ListPool<T>.Get()).ToList().ForEach(ListPool<T>.Release);
    }

    private IEnumerator _playCollectGameTargetHint()
    {
        var level = PlaySceneSettings.Instance.levelDefinition;
        // Among the wheel levels, level 1 alone shows the goal hint.
        if (level.gameMode == LevelDefinition.GameMode.WHEEL && level.levelIndex != 1)
        {
            yield break;
        }

        var stock = playScene.bubbleTracker;
        playScene.CollectionTargetHint.SetupTarget(
            level.gameMode,
            stock.GetCount(BubbleType.Type.Grid1AnimBubble),
            stock.GetCount(BubbleType.Type.Grid3AnimBubble),
            stock.GetCount(BubbleType.Type.Grid6AnimBubble));
        bool isOver = false;
        playScene.CollectionTargetHint.StartInSceneAnim(() => isOver = true);
        yield return Until(() => isOver);
    }

    private IEnumerator _showReadyGoAnim()
    {
        var banner = Runtime.Assets.FindTemplate("GamePlay/ReadyGoEffect")!
            .Instantiate(playScene.levelTransform.effectRoot)
            .Require<ReadyGoVisualEffect>();
        banner.m_spawnPosition = new Vector2(0, 4.89f);
        bool isOver = false;
        // Subscribed before the trigger, so that an effect which completes at once is not missed
        // and the wait below can end.
        banner.OnCompleteEvent += () => isOver = true;
        banner.TriggerEffect();
        yield return Until(() => isOver);
    }

    private IEnumerator _playShooterEffect()
    {
        var audio = AudioManager.Instance;
        var shooter = playScene.bubbleShooter;
        var slot = shooter.GetBubbleAmmoSlot(BubbleSlotName.Second);
        var bubble = shooter.InstanceTopAmmoInQueue();
        // With no bubble to load, the shooter appears without the growing animation and its
        // sounds.
        if (bubble is null)
        {
            shooter.ShowShooter();
            yield break;
        }

        bubble.Node.SetParent(slot.Node, keepWorld: false);
        bubble.Node.Position = slot.m_position;
        // Starts almost invisible, so that the tween below can grow it into the slot.
        bubble.Node.LocalScale = new Vector2(0.01f);
        audio.PlaySound(SfxSoundType.Sfx_First_Load_Bubble);
        playScene.SpawnParticle(EntityType.Type.Particle_Shooter_First_Loading, slot.m_position.XY.WithZ(0), 0.5f);
        yield return Wait.Seconds(0.5f);

        var growing = bubble.Node.ScaleTo(1.22f, 0.4f);
        yield return Until(() => !growing.IsAlive);
        // The bubble may have been destroyed during the waits. The slot is then left unfilled, but
        // the shooter must still appear.
        if (bubble.Exists())
        {
            slot.FillSlot(bubble, -1);
        }

        audio.PlaySound(SfxSoundType.Sfx_Bubble_Swipe);
        shooter.ShowShooter();
    }

    /// <summary>
    /// Hands the number of shots to the effect and waits for it to complete; nothing here adds them
    /// to the shooter.
    /// </summary>
    private IEnumerator DoAward10()
    {
        var award = playScene.SpawnEffect<Award10BubbleVisualEffect>(EntityType.Type.VisualEffect_Award10);
        award.m_spawnPosition = new Vector2(0, 4);
        award.m_destinationPosition = playScene.bubbleShooter.GetFirstSlotPosition();
        award.m_awardCount = AwardedShots;
        bool isOver = false;
        award.OnCompleteEvent += () => isOver = true;
        award.TriggerEffect();
        yield return Until(() => isOver);
    }
}
