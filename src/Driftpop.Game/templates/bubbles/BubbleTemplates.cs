/*
 * Registers with the entity pools the factories that build bubble nodes in code. AddPools lists
 * the kinds, and AddKind stores two factories for each, one for the logic node and one for the
 * render node. Registration builds no node: a factory, when it runs, makes the common part first
 * and then applies the kind's own tune or dress. PlainRender makes the common render, and the
 * small methods after it are the dressings.
 */
namespace ZorvikGame.Templates;

/// <summary>
/// The pooled logic and render of each kind of bubble. A new kind needs its two classes, a picture 49 pixels wide,
/// an <see cref="AddKind"/> call here and its line in <see cref="BubbleDataTemplates"/>.
/// </summary>
public static class BubbleTemplates
{
    /// <summary>Of a bubble's picture, before the render is scaled to its cell.</summary>
    public const float Radius = 0.245f;

    public static void AddPools(EntityPools pools)
    {
        AddKind<RegularBubbleLogic, RegularBubbleRender>(pools, "red");
        AddKind<BrickBubbleLogic, BrickBubbleRender>(pools, "brick");
        AddKind<WoodBubbleLogic, WoodBubbleRender>(pools, "wood", Wood);
        AddKind<BlackHoleBubbleLogic, BlackHoleBubbleRender>(pools, "black-hole", BlackHole);
        AddKind<LightBubbleLogic, LightBubbleRender>(pools, "light");
        // Twinkle takes the base render, so award and rainbow can share it.
        AddKind<Award3BubbleLogic, Award3BubbleRender>(pools, "award", Twinkle);
        // This kind has no dress, so tune is passed by name; it sets the mask on the logic, not on
        // the render.
        AddKind<ExplosiveSmallBubbleLogic, ExplosiveSmallBubbleRender>(
            pools, "small-bomb", tune: bomb => bomb.m_targetMask = PlayLayers.ShotMask);

        AddKind<BombBubbleLogic, BombBubbleRender>(pools, "bomb", Fuse, bomb => bomb.m_targetMask = PlayLayers.ShotMask);
        AddKind<LavaBubbleLogic, LavaBubbleRender>(pools, "lava", Embers);
        AddKind<RainbowBubbleLogic, RainbowBubbleRender>(pools, "rainbow", Twinkle);
        AddKind<AssimilateBubbleLogic, AssimilateBubbleRender>(pools, "assimilate");
        AddKind<FireBubbleLogic, FireBubbleRender>(pools, "fire", Flames);
        // The shot is pooled as one node instead of a logic and render pair, so it bypasses
        // AddKind.
        pools.Add(nameof(FireBubbleShootable), () => new Node("Fire shot").Add<FireBubbleShootable>().Node);
    }

    /// <summary>Pools a kind. <paramref name="dress"/> adds to the plain render, under its <c>rootObject</c>.</summary>
    public static void AddKind<TLogic, TRender>(
        EntityPools pools, string picture, Action<TRender>? dress = null, Action<TLogic>? tune = null)
        where TLogic : BubbleLogicEntity, new()
        where TRender : BubbleRender, new()
    {
        // The class name is the pool key, so renaming a logic or render class also renames its
        // key.
        pools.Add(typeof(TLogic).Name, () =>
        {
            var logic = new Node(typeof(TLogic).Name).Add<TLogic>();
            logic._killable = logic.Node.Add<BubbleKillable>();
            tune?.Invoke(logic);
            return logic.Node;
        });
        pools.Add(typeof(TRender).Name, () =>
        {
            var render = PlainRender<TRender>(picture);
            // Dressing comes last because it reaches into parts that PlainRender has set, such as
            // mainTexSprite and rootObject.
            dress?.Invoke(render);
            return render.Node;
        });
    }

    private static T PlainRender<T>(string picture) where T : BubbleRender, new()
    {
        var node = new Node(typeof(T).Name);
        var render = node.Add<T>();
        render.fadeGroup = node.Add<FadeGroup>();
        render._bubbleAnchor = node.Add(new BubbleAnchor { maxForce = 1000, frequencyHz = 2.2f, dampingRatio = 0.33f });

        var root = render.rootObject = node.AddChild("Root");
        // A greater z lies farther back: the shadow at 0.2 is behind the picture at 0, the ice at
        // -0.06 is in front of it, and the cloud at -0.07 is in front of the ice.
        render.shadow = root.AddChild("Shadow", 0.01f, -0.05f, 0.2f).Add(new Sprite("bubbles/shadow")).Node;
        render.mainTexSprite = root.AddChild("Picture").Add(new Sprite("bubbles/" + picture));
        if (render is TroubledBaseBubbleRender layered)
        {
            layered.iceSpriteRender = root.AddChild("Ice", z: -0.06f).Add(new Sprite("bubbles/ice"));
            layered.coverSpriteRender = root.AddChild("Cloud", z: -0.07f).Add(new Sprite("bubbles/cloud"));
        }

        render._mainColliderGO = root.AddChild("Collider");
        // The radius is half of a picture's 49 pixels, 24.5, at 100 pixels to the unit.
        render._mainColliderGO.Add(new CircleCollider { Radius = Radius, Bounciness = 0.45f, Friction = 0.1f });
        render._mainColliderGO.Add(new BubbleColliderProxy { Entity = render });
        return render;
    }

    private static void Wood(WoodBubbleRender render)
    {
        // PlainRender has already loaded the uncracked picture into the sprite, so it is taken
        // from there.
        render.normalSprite = render.mainTexSprite.Picture;
        render.breakSprite = render.Runtime.Assets.RequirePicture("bubbles/wood-cracked");
    }

    // It lies behind other bubbles, so that a swallowed shot stays in sight on its way down.
    private static void BlackHole(BlackHoleBubbleRender render)
    {
        render.mainTexSprite.Node.LocalPosition = new Vector3(0, 0, 0.1f);
        // As a child of the picture the swirl shares its depth of 0.1, which is still in front of
        // the shadow at 0.2.
        var swirl = render.mainTexSprite.Node.AddChild("Swirl");
        swirl.Add(new Sprite("bubbles/black-hole-swirl"));
        render._animator = swirl.Add<ClipPlayer>();
        render._animator.AddIdle(2.5f).Spin(swirl);
    }

    private static void Twinkle(BubbleRender render) =>
        render.mainTexSprite.Node.AddChild("Twinkle", z: -0.05f).AddParticles(ParticleStyles.Twinkles);

    private static void Fuse(BombBubbleRender render)
    {
        // The fuse at 0.01 is just behind the picture, but its sparks, at 0.01 - 0.05 = -0.04, are
        // in front of it.
        var fuse = render.rootObject.AddChild("Fuse", 0.14f, 0.21f, 0.01f);
        fuse.LocalAngle = -34;
        fuse.Add(new Sprite("bubbles/bomb-fuse"));
        // The with expression copies the style, so the lava's embers keep their own values.
        fuse.AddChild("Sparks", 0.06f, 0.08f, -0.05f).AddParticles(ParticleStyles.Embers with
        {
            Picture = "effects/spark",
            Rate = 30,
            Radius = 0,
            Life = 0.3f,
            Size = (0.1f, 0.18f),
        });
    }

    private static void Embers(LavaBubbleRender render) =>
        render.rootObject.AddChild("Embers", z: -0.05f).AddParticles(ParticleStyles.Embers);

    private static void Flames(FireBubbleRender render)
    {
        var flames = render.rootObject.AddChild("Flames");
        render._fireParticle = flames.AddParticles(ParticleStyles.Flames);
        var core = flames.AddChild("Core", z: -0.01f);
        core.Add(new Sprite("bubbles/fire"));
        // The clip sits on the core and squashes it alone, not the parent node that carries the
        // flame particles.
        core.Add<ClipPlayer>().AddIdle(0.3f).Squash(core, 0.97f, 1.04f, 0.97f);
    }
}
