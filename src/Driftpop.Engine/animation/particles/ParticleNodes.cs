namespace Driftpop.Engine;

public static class ParticleNodes
{
    /// <summary>Adds one emitter for each style, later ones in front. The first, returned, commands them all.</summary>
    public static Particles AddParticles(this Node node, ParticleStyle style, params ReadOnlySpan<ParticleStyle> more)
    {
        var first = node.Add(new Particles(style));
        foreach (var other in more)
        {
            node.Add(new Particles(other));
        }

        return first;
    }
}
