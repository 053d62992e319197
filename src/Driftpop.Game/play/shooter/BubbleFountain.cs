/*
 * Empties the shooter and tosses its bubbles toward the top of the play area. StartFountain starts
 * a routine that waits one frame, takes the loaded and queued bubbles, hides them, and launches
 * them in batches of six with a short pause after each full batch. IsRunning is true while the
 * routine works and turns a second start away. SetupPhysics gives a bubble its throw and can also
 * be called from outside.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>After a win, throws the shots that are left into the air, so that they fall into the buckets and score.</summary>
public sealed class BubbleFountain : Component
{
    private const int BatchSize = 6;
    private const float BatchPause = 0.1f;
    private const float AimedShareOfWidth = 0.75f;

    public float velocityRangeFrom = 8;
    public float velocityRangeTo = 9;
    public float angularVelocityRangeFrom = 0.1f;
    public float angularVelocityRangeTo = 2;
    public float gravityScale = 0.5f;
    public float mass = 1;
    public float drag = 0.1f;

    public bool IsRunning { get; private set; }
    public Vector2 CurTarget { get; set; }

    public void StartFountain()
    {
        if (IsRunning)
        {
            Log.Error("StartFountain is running");
            return;
        }

        StartRoutine(DoFountain());
    }

    /// <summary>
    /// The bubble needs a rigid body and must already stand at its starting point, because the
    /// direction is measured from there. Spin is scaled by direction.X, so a straight throw does
    /// not spin, and throws to the left and right spin opposite ways.
    /// </summary>
    public void SetupPhysics(BubbleLogicEntity bubble, Vector2 target)
    {
        var body = bubble.m_rigidBody2d!;
        var direction = (target - body.Node.XY).Normalized;
        body.Velocity = direction * Runtime.Random.Range(velocityRangeFrom, velocityRangeTo);
        body.AngularVelocity = direction.X * Runtime.Random.Range(angularVelocityRangeFrom, angularVelocityRangeTo);
        body.GravityScale = gravityScale;
        body.Mass = mass;
        body.Drag = drag;
    }

    private IEnumerator DoFountain()
    {
        IsRunning = true;
        yield return null;

        var scene = GamePlayScene.Instance;
        var bubbles = TakeAllAmmo(scene.bubbleShooter);
        for (int thrown = 1; thrown <= bubbles.Count; thrown++)
        {
            Launch(bubbles[thrown - 1], scene);
            // With 14 bubbles the routine pauses after the 6th and the 12th.
            if (thrown % BatchSize == 0)
            {
                yield return Wait.Seconds(BatchPause);
            }
        }

        scene.bubbleShooter.UpdateQueueCountLabel();
        ListPool<BubbleLogicEntity>.ClearAndRelease(bubbles);
        IsRunning = false;
    }

    private static List<BubbleLogicEntity> TakeAllAmmo(BubbleShooterManager shooter)
    {
        var bubbles = ListPool<BubbleLogicEntity>.Get();
        foreach (var slot in (ReadOnlySpan<BubbleSlotName>)[BubbleSlotName.First, BubbleSlotName.Second])
        {
            var loaded = shooter.GetBubbleAmmoSlot(slot).ConsumeAmmo();
            // A loaded special bubble is destroyed, not thrown.
            if (loaded is { Data.IsSpecialAmmo: true })
            {
                loaded.DestroyBubble(0, 0.1f);
            }
            else if (loaded is not null)
            {
                bubbles.Add(loaded);
            }
        }

        // Each turn takes one shot off the queue and spawns it; the loop ends at the first null.
        while (shooter.InstanceTopAmmoInQueue() is { } queued)
        {
            bubbles.Add(queued);
        }

        bubbles.ForEach(bubble => bubble.Node.SetActive(false));
        return bubbles;
    }

    private void Launch(BubbleLogicEntity bubble, GamePlayScene scene)
    {
        bubble.Node.SetActive(true);
        bubble.Node.SetParent(scene.levelTransform.hangRoot, keepWorld: false);
        // Set after the parent, since a parent change with keepWorld: false would shift the world
        // position.
        bubble.Node.Position = scene.bubbleShooter.GetFirstSlotPosition().WithZ(0);
        bubble.Node.LocalScale = Vector2.One;
        bubble.TriggerState(BubbleState.Hang, false);

        var area = scene.gameLevel.m_playArea;
        // Both edges are scaled toward x = 0: an area from -4 to 4 gives targets between -3 and 3.
        float x = Runtime.Random.Range(area.Left * AimedShareOfWidth, area.Right * AimedShareOfWidth);
        SetupPhysics(bubble, new Vector2(x, area.Top));
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Shoot_Bubble);
    }
}
