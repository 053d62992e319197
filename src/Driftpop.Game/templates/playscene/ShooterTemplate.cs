/*
 * Builds the turret, its three ammunition slots, the aiming dots and the emitters around them, and
 * stores the shooter manager and the bubble fountain in the scene. Add places the turret and the
 * dots under one node at Depth, so z values inside are relative to that. AddPools needs no scene:
 * it registers how to make the dots, the shootable bubbles and the loading effect. The emitters of
 * turret and halo start hidden.
 */
namespace ZorvikGame.Templates;

/// <summary>The turret with its ammunition and aiming line. Inside the turret, the origin is the barrel's pivot.</summary>
public static class ShooterTemplate
{
    private const float Depth = 1;

    // The stars thrown with the fountain of a won level's last bubbles, which are all in the air by then.
    private const float FountainSeconds = 3;

    /// <summary>
    /// Relative to the barrel's pivot. The third slot lies exactly here and the second 0.05 higher,
    /// at (-0.96, -0.39).
    /// </summary>
    private static readonly Vector2 Stand = new(-0.96f, -0.44f);

    /// <summary>
    /// Each use varies it through a with expression, which makes a copy, so this shared style keeps
    /// its values.
    /// </summary>
    private static readonly ParticleStyle Twinkle = new()
    {
        Picture = "effects/spark",
        Loops = true,
        Rate = 7,
        Radius = (0.22f, 0.32f),
        Speed = (0.1f, 0.3f),
        Life = (0.5f, 0.8f),
        Size = (0.1f, 0.18f),
        Scale = [0, 1, 0],
    };

    public static void Add(GamePlayScene scene, Node services)
    {
        var shooter = scene.Node.AddChild("Shooter", z: Depth);
        var turret = shooter.AddChild("Turret", y: 1.055f);
        AddSlots(turret);

        shooter.Add(new MovingDotIndicatorDrawer
        {
            dotRoot = shooter.AddChild("Dots", z: -0.5f),
            firstDotOffset = 0.82f,
            cachedDotSize = 40,
        });
        // The initialiser runs before the outer Add, so the indicator, halo, count and turret are
        // in place when the manager joins the node.
        scene.bubbleShooter = shooter.Add(new BubbleShooterManager
        {
            angleClamp = 80,
            shooterIndicator = shooter.Add<ShooterIndicator>(),
            shooterHalo = Halo(turret.AddChild("Halo", z: -0.4f)),
            _uiQueueCount = PlayHudTemplates.QueueCount(turret.AddChild("Plate", y: -0.595f)),
            _bubbleTurret = Turret(turret),
        });
        scene.bubbleFountain = services.Add(
            new BubbleFountain { gravityScale = 0.85f, velocityRangeFrom = 8.3f, velocityRangeTo = 9.8f });
    }

    public static void AddPools(EntityPools pools)
    {
        ParticleTemplates.Add(pools, EntityType.Type.Particle_Shooter_First_Loading,
            ParticleStyles.Flash, ParticleStyles.Sparks with { Burst = 10, Life = 0.45f, Colors = ParticleStyles.Gold });
        pools.Add("ShooterDot", Dot);
        pools.Add("RegularBubbleShootable", () => new Node("RegularBubbleShootable").Add<RegularBubbleShootable>().Node);
    }

    /// <summary>
    /// Barrel and muzzle hang on Rotater and turn with it; base, body and tap area hang on the
    /// turret and do not. The body at 0.4 lies in front of the barrel at 0.5 and covers it where
    /// they overlap; the base at 0.6 is behind both.
    /// </summary>
    private static BubbleTurret Turret(Node turret)
    {
        turret.AddChild("Base", y: -0.54f, z: 0.6f).Add(new Sprite("play/turret-base"));
        var rotater = turret.AddChild("Rotater", z: 0.5f);
        var barrel = rotater.AddChild("Barrel", y: 0.46f).Add(new Sprite("play/turret-barrel")).Node;
        var body = turret.AddChild("Body", z: 0.4f).Add(new Sprite("play/turret-body")).Node;
        var muzzle = rotater.AddChild("Muzzle", y: 0.72f, z: -1);

        // Key times run from 0 to 1 over the clip's 0.4 seconds, so the recoil is deepest after
        // 0.15 × 0.4 = 0.06 seconds. Each track ends on the value it began with, so the turret
        // comes back to rest. The clip's name must match _shootAnim below.
        var skeleton = turret.Add<Character>();
        skeleton.Add("shoot", 0.4f)
            .Y(barrel, (0, 0), (0.15f, -0.13f, Ease.OutQuad), (1, 0, Ease.OutBack))
            .Squash(barrel, (0, 1), (0.15f, 0.85f), (0.55f, 1.05f), (1, 1))
            .Scale(body, (0, 1), (0.15f, 1.09f), (0.7f, 1));

        var spray = new ParticleStyle
        {
            Picture = "effects/star",
            Direction = (55, 125),
            Spin = (-300, 300),
            Size = (0.1f, 0.2f),
        };
        // The tap area reaches from -1.32 to 0.48 in x and from -0.88 to 0.44 in y about the
        // pivot, so it takes in the ammunition stand at x -0.96 as well. The top of RestBounds,
        // 0.72, is the muzzle's height.
        return turret.Add(new BubbleTurret
        {
            _rotater = rotater,
            _turretSkeleton = skeleton,
            _shootAnim = "shoot",
            RestBounds = Rect.Between(new Vector2(-0.6f, -0.88f), new Vector2(0.6f, 0.72f)),
            _boundsCollider = turret.AddChild("TapArea", -0.42f, -0.22f).Add(new BoxCollider { Size = new Vector2(1.8f, 1.32f) }),
            fireParticleSystem = Hidden(muzzle.AddChild("Flash").AddParticles(
                spray with { Burst = 8, Speed = (1.5f, 3.5f), Drag = 5, Life = (0.22f, 0.36f), Paleness = (0, 0.6f) })),
            throwBubblesParticleSystem = Hidden(muzzle.AddChild("Fountain").AddParticles(
                spray with
                {
                    Rate = 50,
                    Duration = FountainSeconds,
                    Speed = (3, 6),
                    Gravity = 6,
                    Colors = [Palette.Sunshine, Rgba.White],
                })),
            particleSystem = Hidden(turret.AddChild("SuperGlow", z: 0.7f).AddParticles(
                Glow(0xFFE070, 1.9f) with { Rate = 4 },
                Twinkle with { Rate = 22, Radius = 0.42f, Speed = 0.9f, Size = 0.22f, Colors = [Palette.Sunshine] })),
        });
    }

    private static void AddSlots(Node turret)
    {
        var stand = turret.AddChild("Stand", Stand.X, Stand.Y);
        stand.AddChild("Foot", y: -0.2f, z: 0.4f).Add(new Sprite("play/ammo-stand"));
        stand.AddChild("Cup", y: -0.135f, z: -0.3f).Add(new Sprite("play/ammo-cup"));
        // A button of the interface, which nothing falling or flying may cover. It lies just behind the canvas, whose
        // masks cover it.
        float signDepth = PlaySceneTemplate.InterfaceDepth + 0.01f - Depth;
        // In numbers, -3.02 + 0.01 - 1 = -4.01 inside the shooter, which is -3.01 in the scene;
        // taking off Depth cancels the shooter's own offset.
        turret.AddChild("SwapSign", -0.8f, 0.13f, signDepth).Add(new Sprite("play/swap"));

        // The first two slots are made before they are linked, because each names the other as its
        // target. The third names the second, and no slot names the third.
        var first = Slot(turret, BubbleSlotName.First, Vector2.Zero);
        var second = Slot(turret, BubbleSlotName.Second, Stand + new Vector2(0, 0.05f));
        Slot(turret, BubbleSlotName.Third, Stand).m_targetBubbleSlot = second;
        first.m_targetBubbleSlot = second;
        second.m_targetBubbleSlot = first;

        // The start of a level grows the first bubble to 1.22 inside this slot; together they make a bubble that fits the cup.
        second.m_bubbleScaleSize = 1.22f;
        // Multiplied out, 1.22 × 0.72 is about 0.88 of full size.
        second.Node.LocalScale = new Vector2(0.72f);
    }

    private static TurretBubbleSlot Slot(Node turret, BubbleSlotName order, Vector2 place)
    {
        var node = turret.AddChild($"{order}Slot", place.X, place.Y);
        return node.Add(new TurretBubbleSlot { _order = order, _dropSpeed = 6.5f, m_positionMark = node.AddChild("Mark") });
    }

    private static BubbleShooterHalo Halo(Node halo)
    {
        Particles Emitter(string name, ParticleStyle style) => Hidden(halo.AddChild(name).AddParticles(style));
        Particles Booster(string name, params int[] colors) => Emitter(
            name, Twinkle with { Rate = 20, Speed = (0.3f, 0.7f), Colors = [.. colors.Select(color => Rgba.Hex(color))] });

        // Only node name and position in the list tell the special emitters apart, so a new one
        // should not disturb the order of the others.
        return halo.Add(new BubbleShooterHalo
        {
            swapBubbleParticleSys = Emitter("Loaded", Twinkle with { Rate = 1.5f }),
            specialBubbleParticleSys =
            [
                Emitter("Regular", Twinkle with { Rate = 4, Paleness = (0.2f, 0.6f) }),
                Booster("Bomb", 0xFFD52E, 0xFFFFFF),
                Booster("Rainbow", 0xF5384F, 0x2396F5, 0xFFD52E, 0x58CC35, 0x8E3FE6),
                Booster("Fire", 0xFF9A1F, 0xFFD52E),
                Booster("Lava", 0xFF4A3A, 0xFF9A1F),
            ],
        });
    }

    /// <summary>
    /// The alpha rises from 0 to 0.8 and falls back to 0, so a glow neither appears nor vanishes
    /// abruptly.
    /// </summary>
    private static ParticleStyle Glow(int color, float size) =>
        new() { Picture = "effects/glow", Loops = true, Size = size, Alpha = [0, 0.8f, 0], Colors = [Rgba.Hex(color)] };

    /// <summary>
    /// Returns the emitter it was given, so that hiding fits inside an object initialiser.
    /// </summary>
    private static Particles Hidden(Particles particles)
    {
        particles.Hide();
        return particles;
    }

    /// <summary>
    /// The core is a sprite of its own, 0.01 in front of the outer dot, so ShooterDot can change it
    /// separately.
    /// </summary>
    private static Node Dot()
    {
        var root = new Node("ShooterDot");
        root.Add(new Sprite("play/aim-dot"));
        root.Add(new ShooterDot { Core = root.AddChild("Core", z: -0.01f).Add(new Sprite("play/aim-dot-core")) });
        return root;
    }
}
