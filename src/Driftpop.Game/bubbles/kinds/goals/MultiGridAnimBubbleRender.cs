namespace ZorvikGame.Bubble.Play;

/// <summary>An animated captive inside a pod that is <paramref name="cellsAcross"/> cells wide.</summary>
public abstract class MultiGridAnimBubbleRender(int cellsAcross) : BubbleRender
{
    public Character skeletonAnimation = null!;
    public string idleAnimation = "";
    public string savedAnimation = "";

    public Sprite gridBubbleSprite => mainTexSprite;

    public bool ShowGridBubble
    {
        get => gridBubbleSprite.Enabled;
        set => gridBubbleSprite.Enabled = value;
    }

    public override void UpdateRadius(float gridRadius) => base.UpdateRadius(cellsAcross * gridRadius);

    public void PlayIdleAnim()
    {
        if (idleAnimation.Length > 0)
        {
            // Each at a pace of its own, or a row of animals would move as one.
            skeletonAnimation[idleAnimation].Speed = Runtime.EffectRandom.Range(0.8f, 1.2f);
            skeletonAnimation.Set(0, idleAnimation, loop: true);
        }
    }

    public void PlaySavedAnim()
    {
        if (savedAnimation.Length > 0)
        {
            skeletonAnimation.Set(0, savedAnimation);
        }
        else
        {
            skeletonAnimation.ClearAll();
        }
    }

    protected override void OnBubbleSetup()
    {
        base.OnBubbleSetup();
        ShowGridBubble = true;
    }

    protected override void OnAttachLogic()
    {
        base.OnAttachLogic();
        PlayIdleAnim();
    }
}
