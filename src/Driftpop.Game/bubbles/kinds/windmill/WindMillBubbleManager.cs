/*
 * Gives windmills their move after a shot: ActsAfter answers whether a windmill is tracked, and
 * TakeTurn starts those that are attached and alive, then plays one sound however many moved.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Turns every windmill on screen one step after each shot.</summary>
public sealed class WindMillBubbleManager : PerShotService
{
    protected override bool ActsAfter(OnPlayerBubblePostMatchEvent shot) =>
        playScene.bubbleTracker.ActiveWindmillBubbleList.Count > 0;

    protected override void TakeTurn()
    {
        foreach (var windmill in playScene.bubbleTracker.ActiveWindmillBubbleList)
        {
            if (windmill.IsAttachedAndVisible)
            {
                windmill.StartMove();
            }
        }

        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Windmill_Move);
    }
}
