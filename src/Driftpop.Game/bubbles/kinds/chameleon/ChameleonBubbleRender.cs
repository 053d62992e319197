/*
 * Holds back the visible colour change until the closing clip has covered the bubble.
 * PlayColorChangeAnim queues closing and opening on track 0, and the Ended handler sets the colour
 * when the closing one finishes.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A chameleon curled round a regular bubble. It covers the bubble while the colour changes.</summary>
public sealed class ChameleonBubbleRender : RegularBubbleRender
{
    private const float OpenDelay = 0.7f;

    public Character skeletonAnimation = null!;
    public string closeAnimation = "";
    public string openAnimation = "";

    public override BubbleType.Type bubbleType => BubbleType.Type.ChameleonBubble;

    public void PlayColorChangeAnim()
    {
        skeletonAnimation.Queue(0, closeAnimation);
        skeletonAnimation.Queue(0, openAnimation, delay: OpenDelay);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        skeletonAnimation.Ended += ChangeColor;
    }

    protected override void OnDetachLogic()
    {
        base.OnDetachLogic();
        // Drops a change that is under way, so that its queued clips do not run on after the logic
        // has gone.
        skeletonAnimation.Clear(0);
    }

    private void ChangeColor(Character chameleon, int track)
    {
        if (track == 0 && chameleon.Current(0) == closeAnimation)
        {
            OnSetColor(bubbleColor);
        }
    }
}
