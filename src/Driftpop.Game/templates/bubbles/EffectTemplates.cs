/*
 * Supplies the pools with the builders of the board's effects. Add registers a factory under the
 * name of the entity's type; the factory puts the entity on a fresh node and then runs the
 * optional build method. A build method can therefore rely on the entity's Node and has to add
 * children, clips and settings to it. The skill effects get their player and clip through
 * SkillClip, and AddSprite makes the child pictures.
 */
using static ZorvikGame.Templates.ParticleStyles;

namespace ZorvikGame.Templates;

/// <summary>The pooled effects of the board other than particle bursts.</summary>
public static class EffectTemplates
{
    public static void AddPools(EntityPools pools)
    {
        Add<PointForceEntity>(pools, Force);
        Add<AlphaPlane>(pools, Dim);
        Add<LightningVisualEffect>(pools);
        Add<AssimilateVisualEffect>(pools);
        Add<AwardBubbleVisualEffect>(pools, award => AwardFlight(award, 0.4f));
        Add<Award10BubbleVisualEffect>(pools, TenBanner);
        Add<AwardEffectEntity>(pools, AwardBubble);
        Add<GetStarBubbleVisualEffect>(pools);
        Add<GetStarEntity>(pools, Star);
        Add<BeetleVisualEffect>(pools, Beetle);
        Add<LavaEffectEntity>(pools, LavaLump);
        Add<AssimilateSkillEffectEntity>(pools, Band);
        Add<BurnSkillEffectEntity>(pools, Burn);
        Add<IceSkillEffectEntity>(pools, Freeze);
        Add<IceDissolveEntity>(pools);
    }

    /// <summary>
    /// The pool's key is the class name itself, so renaming an entity class also changes the key it
    /// is fetched by.
    /// </summary>
    private static void Add<T>(EntityPools pools, Action<T>? build = null) where T : EntityBase, new() =>
        pools.Add(typeof(T).Name, () =>
        {
            var entity = new Node(typeof(T).Name).Add<T>();
            build?.Invoke(entity);
            return entity.Node;
        });

    /// <summary>
    /// The child is named after the last part of the path: "characters/beetle/wing" gives a node
    /// called "wing".
    /// </summary>
    private static Sprite AddSprite(Node parent, string picture) =>
        parent.AddChild(Path.GetFileName(picture)).Add(new Sprite(picture));

    private static void Force(PointForceEntity force)
    {
        // The layer indexes are read each time the factory runs, not when AddPools registers it.
        force._maskAttached = Physics.Mask(BubbleLayer.m_attachedLayerIndex);
        force._maskHanged = Physics.Mask(BubbleLayer.m_hangLayerIndex);
    }

    // Just behind the effects that it sets off, and in front of the whole interface of play.
    private static void Dim(AlphaPlane dim)
    {
        // AwardBubble puts its look at -3.1, only 0.05 nearer the viewer, so the two depths have
        // to be moved together.
        dim._z = -3.05f;
        dim._plane = AddSprite(dim.Node, "ui/fill");
        dim._plane.Tint = Rgba.Hex(0x1E0C5C);
        // Beside a wide window the bars darken with it, as they do behind a dialog.
        dim._plane.IsBackdrop = true;
    }

    /// <summary>
    /// Both award effects share these speeds and differ in the spawn radius: 0.4 for the plain one
    /// and 0.9 for the one with the banner.
    /// </summary>
    private static void AwardFlight(AwardBubbleVisualEffect award, float spread)
    {
        award.m_spawnRadius = spread;
        award._speed = 5;
        award._speedVariant = 1.2f;
    }

    private static void TenBanner(Award10BubbleVisualEffect award)
    {
        AwardFlight(award, 0.9f);
        award._spriteRender_10 = AddSprite(award.Node, "effects/plus-ten");
    }

    private static void AwardBubble(AwardEffectEntity award)
    {
        // Its flight ends at depth 0, and it has to stay in front of the dimming plane all the way.
        var look = award.Node.AddChild("Look", z: -3.1f);
        look.AddParticles(Twinkles with { Rate = 25, Life = 0.4f, Colors = Gold });
        var bubble = AddSprite(look, "effects/award-bubble").Node;
        award.m_animation = award.Node.Add<ClipPlayer>();
        // The clip scales the bubble alone, so the twinkles on its parent keep their size while it
        // springs open.
        award.m_animation.Add("Main", 0.6f).Scale(bubble, (0, 0.2f), (1, 1, Ease.OutElastic));
    }

    private static void Star(GetStarEntity star)
    {
        star.Node.AddParticles(Twinkles with { Rate = 30, Radius = (0, 0.3f), Size = (0.18f, 0.34f), Colors = Gold });
        star._spriteRender = AddSprite(star.Node, "effects/gold-star");
    }

    private static void Beetle(BeetleVisualEffect effect)
    {
        var beetle = effect.Node.AddChild("Beetle");
        beetle.AddParticles(Twinkles with { Rate = 25, Colors = Gold });
        effect.skeletonAnimation = beetle.Add<Character>();
        effect.flyAnimation = "fly";
        var fly = effect.skeletonAnimation.Add(effect.flyAnimation, 0.12f);
        foreach (int side in (int[])[-1, 1])
        {
            var wing = AddSprite(beetle, "characters/beetle/wing").Node;
            wing.LocalScale = new Vector2(1.3f * side, 1.3f);
            // The mirroring is on the wing itself, not on a parent, so the angles must change sign
            // too: one side goes 35, -15, 35 and the other -35, 15, -35.
            fly.Angle(wing, 35 * side, -15 * side, 35 * side);
        }

        fly.Y(AddSprite(beetle, "characters/beetle/body").Node, 0, 0.015f, 0);
    }

    // It has no collider: a bucket would pay for it, and lava kills score nothing.
    private static void LavaLump(LavaEffectEntity lava)
    {
        lava.lavaTexList = [.. Enumerable.Range(0, 3).Select(i => lava.Runtime.Assets.RequirePicture($"effects/lava-{i}"))];
        lava._currentFrame = lava.Node.Add<Sprite>();
        // Both frames are sprites on the one node, so they cover the same spot and move as one.
        lava._nextFrame = lava.Node.Add<Sprite>();
        // Embers loop and have no burst of their own, so both settings are overridden to make the
        // trail end after 0.7 seconds.
        lava.Node.AddParticles(Flash with { Colors = Fire }, Embers with { Burst = 8, Loops = false, Duration = 0.7f });
        (lava._animStartDelay, lava._duration, lava._dropDelay) = (0.1f, 0.55f, 0.1f);
        (lava._force, lava._torque) = (0.7f, 4);

        // A kinematic body does not answer to forces, so the force and torque above can act only
        // after it has been made dynamic.
        lava._phsicsBody = lava.Node.Add(new RigidBody { IsKinematic = true });
    }

    /// <summary>
    /// Stores the player in _animator and returns the clip "Main" for the caller to add tracks to.
    /// A skill effect built without this call would have no animator set here.
    /// </summary>
    private static Clip SkillClip(SkillEffectEntity effect, float seconds)
    {
        effect._animator = effect.Node.Add<ClipPlayer>();
        return effect._animator.Add("Main", seconds);
    }

    private static void Band(AssimilateSkillEffectEntity effect)
    {
        var band = AddSprite(effect.Node, "effects/band");
        var row = new Vector2(5.4f, 0.3f);
        effect.Node.AddParticles(Sparks with { Burst = 0, Rate = 50, Duration = 0.6f, Area = row, Colors = Gold });
        // The band reaches its full width at 0.42 seconds but begins to fade at 0.24, so it is
        // already thinning out as it spreads.
        SkillClip(effect, 1.2f).ScaleX(band.Node, (0, 0), (0.35f, 1.1f, Ease.OutCubic)).Alpha(band, (0.2f, 0.7f), (1, 0));
    }

    private static void Burn(BurnSkillEffectEntity effect)
    {
        var cinder = AddSprite(effect.Node, "effects/lava-1").Node;
        // Flames loop by default, so Loops must be turned off. Six at once and 40 a second for 0.4
        // seconds make about 22, and the last die by 0.82 seconds, within the 0.9 second clip.
        var flames = Flames with { Burst = 6, Rate = 40, Loops = false, Duration = 0.4f };
        effect.Node.AddChild("Flames", z: -0.01f).AddParticles(flames);
        SkillClip(effect, 0.9f).Scale(cinder, (0.1f, 1), (0.6f, 0, Ease.InBack));
    }

    // The frozen bubble underneath is destroyed after one second, which is when the block shatters.
    private static void Freeze(IceSkillEffectEntity effect)
    {
        // The length has to cover the shards, which start after 1 second and live for 0.6. Key
        // times are fractions of it, so changing it also shifts the trembling, which now starts at
        // 0.68 seconds; the hiding stays at 1 second because it is divided by this length.
        const float seconds = 1.7f;
        var block = AddSprite(effect.Node, "bubbles/ice").Node;
        var shards = Debris with { Picture = "effects/shard", Delay = 1, Life = 0.6f, Size = (0.14f, 0.28f), Spin = (-500, 500) };
        effect.Node.AddChild("Shards", z: -0.01f).AddParticles(Sparks, shards);
        SkillClip(effect, seconds)
            .Scale(block, (0, 0.3f), (0.15f, 1.1f, Ease.OutBack))
            .Angle(block, (0.4f, 0), (0.45f, 6), (0.5f, -6), (0.55f, 6), (0.6f, 0))
            .Show(block, until: 1 / seconds);
    }
}
