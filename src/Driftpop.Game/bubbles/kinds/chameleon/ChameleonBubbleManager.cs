/*
 * Recolours the tracked chameleons that are attached and visible, all in one turn, whenever the
 * tracker lists any; PerShotService supplies the one-frame wait after the shot.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Recolors the chameleons on screen after each shot.</summary>
public sealed class ChameleonBubbleManager : PerShotService
{
    protected override bool ActsAfter(OnPlayerBubblePostMatchEvent shot) =>
        playScene.bubbleTracker.ActiveChameleonBubbleList.Count > 0;

    protected override void TakeTurn()
    {
        foreach (var chameleon in playScene.bubbleTracker.ActiveChameleonBubbleList)
        {
            if (chameleon.IsAttachedAndVisible)
            {
                chameleon.RandomColor();
            }
        }

        // Played once for the whole turn, however many chameleons changed.
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Chameleon_Color);
    }
}
