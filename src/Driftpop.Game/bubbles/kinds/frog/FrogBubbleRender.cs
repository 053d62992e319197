/*
 * Shows the frog's state as a skin and then treats the skin as the record of its colour.
 * UpdateNewSkin turns the logic's curState into a skin name, and PlayParticleCloudExplode reads
 * that skin back for the tint of its cloud. A state change must therefore reach UpdateNewSkin
 * before the cloud is played, or the puff takes the earlier colour.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Shows the frog in the colour of its state; it hops in a puff of colour at each change.</summary>
public sealed class FrogBubbleRender : BubbleRender
{
    public const float Size = 0.6f;

    public Character skeletonAnimation = null!;
    public string _blueSkin = "";
    public string _greenSkin = "";
    public string _purpleSkin = "";
    public string idleAnimation = "";
    public string triggerAnimation = "";

    private bool _isFirst = true;

    public override BubbleType.Type bubbleType => BubbleType.Type.BubbleGenerator;

    public override Rect GetBounds() => Rect.Around(Vector2.Zero, new Vector2(Size));

    public string StateToSkinName(FrogBubbleLogic.State state) => state switch
    {
        FrogBubbleLogic.State.Blue => _blueSkin,
        FrogBubbleLogic.State.Green => _greenSkin,
        FrogBubbleLogic.State.Purple => _purpleSkin,
        _ => "",
    };

    /// <summary>
    /// Compares names in order, so the blue case wins if two skins share a name. A skin that
    /// matches none of the three gives black.
    /// </summary>
    public Rgba GetSkineColor() => skeletonAnimation.Skin switch
    {
        var skin when skin == _blueSkin => new Rgba(0.38f, 0.67f, 0.96f),
        var skin when skin == _greenSkin => new Rgba(0.96f, 0.64f, 0.29f),
        var skin when skin == _purpleSkin => new Rgba(0.92f, 0.33f, 0.68f),
        _ => Rgba.Black,
    };

    public void UpdateNewSkin()
    {
        skeletonAnimation.Skin = StateToSkinName(((FrogBubbleLogic)m_logicDef).curState);
        // The first call only dresses the frog. Later calls also queue the hop on track 1, apart
        // from the idle loop that runs on track 0.
        if (!_isFirst)
        {
            skeletonAnimation.Queue(1, triggerAnimation);
        }

        _isFirst = false;
    }

    public override void PlayParticleCloudExplode()
    {
        var puff = m_playScene.SpawnParticle(EntityType.Type.Particle_Cloud_Explode, m_logicDef.Node.Nearer(2), 2);
        puff.m_mainParticleSystem.Tint = GetSkineColor();
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Destroy_Cloud);
    }

    protected override void OnBubbleSetup() => skeletonAnimation.Set(0, idleAnimation, loop: true);
}
