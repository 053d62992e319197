namespace ZorvikGame.Bubble.Play;

/// <summary>The particles around the loaded bubble: one for any bubble, and one for its kind.</summary>
public sealed class BubbleShooterHalo : Component
{
    public Particles swapBubbleParticleSys = null!;

    /// <summary>For regular, bomb, rainbow, fire and lava bubbles, in that order.</summary>
    public Particles[] specialBubbleParticleSys = [];

    // Kept with the halo but without effect: the emitters' own styles set how they move and fade.
    public float rotationSpeed = 0.2f;
    public float fadeInDuration;
    public float fadeOutDuration;

    public void Init()
    {
    }

    public void Reset()
    {
        swapBubbleParticleSys.Hide();
        HidAllParticle();
    }

    public void UpdateHalo(BubbleRender? render)
    {
        HidAllParticle();
        if (render is null)
        {
            return;
        }

        if (!swapBubbleParticleSys.Node.IsSetActive)
        {
            swapBubbleParticleSys.Show();
        }

        if (GetSpecialParticle(render.bubbleType) is not { } particles)
        {
            return;
        }

        if (render.bubbleType == BubbleType.Type.RegularBubble)
        {
            particles.Tint = PlaySceneSettings.Instance.getBubbleColorInfo(render.bubbleColor)?.realColor ?? Rgba.White;
        }

        particles.Show();
    }

    public void HideHalo(BubbleType.Type type)
    {
        if (type == BubbleType.Type.None)
        {
            HidAllParticle();
        }
        else
        {
            GetSpecialParticle(type)?.Hide();
        }
    }

    public void HidAllParticle()
    {
        foreach (var particles in specialBubbleParticleSys)
        {
            particles.Hide();
        }
    }

    public Particles? GetSpecialParticle(BubbleType.Type type) => specialBubbleParticleSys.ElementAtOrDefault(type switch
    {
        BubbleType.Type.RegularBubble => 0,
        BubbleType.Type.BombBubble => 1,
        BubbleType.Type.RainbowBubble => 2,
        BubbleType.Type.FireBubble => 3,
        BubbleType.Type.LavaBubble => 4,
        _ => -1,
    });
}
