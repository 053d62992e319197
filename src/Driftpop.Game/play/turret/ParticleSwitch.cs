namespace ZorvikGame.Bubble.Play;

/// <summary>Switches an emitter that is part of the scene, together with its node.</summary>
public static class ParticleSwitch
{
    public static void Show(this Particles particles, bool shown = true)
    {
        particles.Node.SetActive(shown);
        if (shown)
        {
            particles.Play();
        }
    }

    public static void Hide(this Particles particles) => particles.Show(false);
}
