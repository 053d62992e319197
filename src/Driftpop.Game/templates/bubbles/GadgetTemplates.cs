namespace ZorvikGame.Templates;

/// <summary>The dragonflies, their manager, and the label and sparks of a hit.</summary>
public static class GadgetTemplates
{
    /// <summary>How far a dragonfly hovers above its resting point, which keeps the lowest ones off the booster bar.</summary>
    private const float Lift = 0.6f;

    private const float SparkHeight = 0.27f;

    /// <summary>
    /// Dragonflies keep clear of the lamb, and leave a bubble room to pass the walls and each other: in a narrower gap it
    /// would be juggled, and score, for many seconds. They fly behind the turret, whose holder and shots counter are read
    /// at every shot, and in front of the island.
    /// </summary>
    public static void AddService(Node services) => services.AddChild("Gadgets", z: 1.7f)
        .Add(new BubbleGadgetManager { shooterWidthScale = 2.85f, rightLeftPadding = 0.67f, outerSize = 0.85f });

    public static void AddPools(EntityPools pools)
    {
        pools.Add("DragonFly", DragonFly);
        pools.Add("GadagetScore", ScoreLabel);
        ParticleTemplates.Add(pools, EntityType.Type.Particle_Bee_Hit, new ParticleStyle
        {
            Picture = "effects/star",
            Burst = 6,
            Colors = [Palette.Sunshine, Rgba.White],
            Direction = (10, 170),
            Speed = (1.4f, 2.6f),
            Drag = 4,
            Life = (0.35f, 0.55f),
            Size = (0.1f, 0.18f),
            Spin = (-300, 300),
        });
    }

    private static Node DragonFly()
    {
        var root = new Node("DragonFly");
        var bumper = root.AddChild("Bumper", y: Lift + 0.03f);
        bumper.Layer = PlayLayers.Gadget;
        bumper.Add(new CircleCollider { Radius = 0.14f, Bounciness = 0.55f, Friction = 0.1f });

        var look = root.AddChild("Look", y: Lift + 0.2f - SparkHeight);
        var hover = look.AddChild("Hover", y: SparkHeight - 0.2f);
        var recoil = hover.AddChild("Recoil");
        recoil.Add(new Sprite("characters/dragonfly-body"));
        var (left, right) = (Wings(recoil, -1), Wings(recoil, 1));

        var skeleton = look.Add<Character>();
        skeleton.Add("fly", 0.12f).Angle(left, 18, -22, 18).Angle(right, -18, 22, -18);
        Key[] Beats(float side) => [.. Enumerable.Range(0, 17).Select(i => (Key)(side * (i % 2 == 0 ? -10f : 16f)))];
        skeleton.Add("idle", 1.6f).Y(hover, 0, 0.05f, 0).Angle(left, Beats(-1)).Angle(right, Beats(1));
        skeleton.Add("hit", 0.4f)
            .Y(recoil, (0, 0), (0.2f, -0.12f, Ease.OutQuad), (1, 0, Ease.OutBack))
            .Squash(recoil, (0, 1), (0.2f, 0.75f), (0.6f, 1.08f), (1, 1));

        root.Add(new DragonFlyEntity
        {
            skeletonAnimation = skeleton,
            flyAnimation = "fly",
            idleAnimation = "idle",
            collisionAnimation = "hit",
            _rigidBody = root.Add(new RigidBody { IsKinematic = true }),
        });
        return root;
    }

    private static Node Wings(Node body, int side)
    {
        var joint = body.AddChild("Wings", 0.03f * side, -0.08f, 0.01f);
        joint.AddChild("Picture", 0.16f * side).Add(new Sprite("characters/dragonfly-wings") { FlipX = side < 0 });
        return joint;
    }

    private static Node ScoreLabel()
    {
        var root = new Node("GadagetScore");
        var rise = root.AddChild("Rise", y: Lift + 0.42f, z: -1.5f);
        var animator = root.Add<ClipPlayer>();
        animator.Add(GadagetScoreEntity.ClipName, 0.25f).Scale(rise, (0, 0.3f), (1, 1, Ease.OutBack)).Y(rise, -0.2f, 0);
        root.Add(new GadagetScoreEntity
        {
            textMesh = rise.AddChild("Text").Add(new WorldText { Style = TextStyles.Golden(24) }),
            animator = animator,
            fadeOutDelay = 1,
        });
        return root;
    }
}
