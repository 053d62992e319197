/*
 * Registers one pool for each particle type of the board. AddPools runs the three groups and adds
 * the collection burst itself; they all end in the private Add, whose factory makes a node with an
 * "Emitters" child for the styles and a ParticleEntity that carries the type. The public Add does
 * the same at depth 0 and also serves other templates, such as the one for the dragonflies.
 */
using static ZorvikGame.Templates.ParticleStyles;

namespace ZorvikGame.Templates;

/// <summary>The pooled particle bursts of the board.</summary>
public static class ParticleTemplates
{
    /// <summary>
    /// Count, life, speed and drag still come from Debris, so changing them there changes wood and
    /// ice as well.
    /// </summary>
    private static readonly ParticleStyle Splinters = Debris with
    {
        Picture = "effects/splinter",
        Size = (0.14f, 0.28f),
        Angle = (0, 360),
        Spin = (-500, 500),
        Gravity = 7,
    };

    /// <summary>
    /// One bolt is placed 2.8 units straight up, the middle of the 5.6 unit column that the sparks
    /// of Particle_Thunder fill. The alpha keys make it flicker before it fades.
    /// </summary>
    private static readonly ParticleStyle Bolt = new()
    {
        Picture = "effects/bolt-0",
        Burst = 1,
        Life = 0.6f,
        Direction = 90,
        Radius = 2.8f,
        Size = 0.76f,
        Alpha = [1, 0.2f, 1, 0.2f, 1, 0.6f, 0],
    };

    public static void AddPools(EntityPools pools)
    {
        AddPops(pools);
        AddBlasts(pools);
        AddLightning(pools);

        // It is spawned at depth 0 and has to show over the top bar.
        Add(pools, EntityType.Type.Particle_Collected_Target, -7,
            Flash,
            Ring with { Colors = Gold },
            Sparks with { Picture = "effects/star", Burst = 10, Speed = (2, 4), Colors = Gold });
    }

    /// <summary>Pools a burst. A caller's tint colours the first style; later styles are drawn in front.</summary>
    public static void Add(EntityPools pools, EntityType.Type type, params ParticleStyle[] styles) => Add(pools, type, 0, styles);

    /// <summary>
    /// At least one style is required: an empty list passes registration and fails on styles[0]
    /// only when the factory runs.
    /// </summary>
    private static void Add(EntityPools pools, EntityType.Type type, float depth, params ParticleStyle[] styles) =>
        pools.Add(type.ToString(), () =>
        {
            var node = new Node(type.ToString());
            // The depth goes on a child, so it still counts after the root has been placed at its
            // spawn position.
            node.AddChild("Emitters", z: depth).AddParticles(styles[0], styles.AsSpan(1));
            return node.Add(new ParticleEntity { type = type }).Node;
        });

    private static void AddPops(EntityPools pools)
    {
        // Debris stands first so that a caller's tint colours the flying pieces and leaves the
        // flash, ring and sparks as they are.
        Add(pools, EntityType.Type.Particle_Bubble_Burst,
            Debris with { Paleness = (0.3f, 0.6f) },
            Flash with { Size = 0.8f },
            Ring with { Size = 0.9f },
            Sparks with { Burst = 3 });
        Add(pools, EntityType.Type.Particle_Bubble_Ring, Ring with { Size = 1.1f, Life = 0.45f });
        Add(pools, EntityType.Type.Particle_Cloud_Explode, Puffs);
        Add(pools, EntityType.Type.Particle_Ice_Break, Splinters with { Picture = "effects/shard" }, Sparks);
        Add(pools, EntityType.Type.Particle_Wood_Break, Splinters with { Burst = 5, Size = (0.1f, 0.18f) });
        Add(pools, EntityType.Type.Particle_Wood_Explode,
            Puffs with { Colors = [Rgba.Hex(0xFFE3B0)] }, Splinters with { Burst = 13 });
    }

    private static void AddBlasts(EntityPools pools)
    {
        Add(pools, EntityType.Type.Particle_Cherry_Explode, -0.5f,
            Puffs with { Burst = 12, Speed = (2, 4), Size = (0.45f, 0.7f), Colors = [Rgba.Hex(0xD8CCE8)] },
            Ring with { Size = 3, Life = 0.45f, Colors = Gold },
            Flash with { Picture = "effects/blast", Size = 1.7f, Life = 0.38f, Angle = (0, 360), Alpha = [(0.55f, 1), (1, 0)] },
            Streaks with { Colors = Fire });
        // The negative speed reverses the flight: the sparks start half a unit out and are drawn
        // towards the centre.
        Add(pools, EntityType.Type.Particle_Black_Hole_Absorb_Bubble,
            Sparks with { Burst = 9, Radius = 0.5f, Speed = -2.4f, Colors = Violet },
            Flash with { Size = 0.6f, Colors = Violet });
        Add(pools, EntityType.Type.Particle_Black_Hole_Explode,
            Flash with { Size = 2, Life = 0.4f, Colors = Violet },
            Ring with { Size = 2.2f, Life = 0.5f, Colors = Violet },
            Streaks with { Colors = Violet },
            Sparks with { Burst = 8 });
    }

    private static void AddLightning(EntityPools pools)
    {
        var zaps = Twinkles with { Picture = "effects/zap", Rate = 7, Life = 0.2f, Size = 0.28f, Angle = (0, 360) };
        // The looping inherited from Twinkles keeps the zaps coming, unlike the single bursts
        // around it.
        Add(pools, EntityType.Type.Particle_Lightening_Energy, -0.05f, zaps with { Trails = false });
        Add(pools, EntityType.Type.Particle_Lightening_Explode,
            Flash with { Size = 2.4f, Life = 0.4f }, Ring with { Size = 1.8f }, Streaks with { Colors = Electric });
        // The second bolt's alpha is low where the first one's is high, so the two pictures take
        // turns. The sparks then add about 36 over 0.4 seconds.
        Add(pools, EntityType.Type.Particle_Thunder,
            Bolt,
            Bolt with { Picture = "effects/bolt-1", Alpha = [0, 1, 0.2f, 1, 0.2f, 0.5f, 0] },
            Sparks with { Burst = 0, Rate = 90, Duration = 0.4f, Direction = (84, 96), Radius = (0, 5.6f), Colors = Electric });
    }
}
