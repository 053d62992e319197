/*
 * Builds five buckets under one BucketCollectorManager and registers the pooled effects. Add makes
 * the manager's node with its indicator and sparks, then AddBucket uses the index to read points
 * and hue from the Buckets table, place the bucket and give it its pictures, colliders and
 * collector. AddPools is a separate entry point that needs the pools but no scene, and its
 * particle effects share the Sparks style with the row.
 */
namespace ZorvikGame.Templates;

/// <summary>The row of scoring buckets, and the label and effects that they take from the pools.</summary>
public static class BucketsTemplate
{
    private const float Width = 1.08f;
    private const float RimHeight = 0.29f;

    /// <summary>
    /// Points and colour run from left to right, and the length drives the loop, the centring and
    /// the width of the row's sparks. Each hue, in lower case, also names a picture such as
    /// play/bucket-plum.
    /// </summary>
    private static readonly (int Points, Hue Hue)[] Buckets =
        [(100, Hue.Blue), (250, Hue.Plum), (500, Hue.Gold), (250, Hue.Plum), (100, Hue.Blue)];

    private static readonly ParticleStyle Sparks = new()
    {
        Picture = "effects/spark",
        Colors = [Rgba.White, Palette.Sunshine, Palette.Cream],
        Size = (0.12f, 0.24f),
        Scale = [(0, 0.4f), (0.2f, 1), (1, 0.3f)],
        Life = (0.5f, 0.8f),
    };

    /// <summary>
    /// A copy of Sparks that keeps its picture, colours and sizes, so a change there shows here
    /// too. It must stay below Sparks, since static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly ParticleStyle RisingSparks = Sparks with { Loops = true, Direction = 90, Speed = (0.8f, 1.8f) };

    public static void Add(GamePlayScene scene)
    {
        var node = scene.Node.AddChild("Collectors", z: -2);
        node.Tag = "collectors";

        var indicator = node.AddChild("ScoreIndicator", y: -1);
        indicator.AddChild("Shine", y: 0.2f, z: 6.5f).Add(new Sprite("play/bucket-shine"));
        indicator.SetActive(false);

        var sparks = node.AddChild("SuperSparks", y: RimHeight, z: -1)
            .AddParticles(RisingSparks with { Rate = 18, Area = new Vector2(Buckets.Length * Width, 0.1f) });
        sparks.Hide();

        var row = node.Add(new BucketCollectorManager
        {
            _heightOffset = -0.12f,
            ScoreIndicator = indicator,
            scoreIndicatorMaxTimeout = 3,
            particleSystem = sparks,
        });
        for (int i = 0; i < Buckets.Length; i++)
        {
            AddBucket(row, i);
        }
    }

    public static void AddPools(EntityPools pools)
    {
        pools.Add("BucketScore", ScoreLabel);
        pools.Add("Particle_Bucket_Drop_Light", SuperLight);
        ParticleTemplates.Add(
            pools,
            EntityType.Type.Particle_Bucket_Collection,
            Sparks with { Burst = 7, Area = new Vector2(0.5f, 0), Direction = (60, 120), Speed = (1.8f, 3.4f), Gravity = 6 });
    }

    private static void AddBucket(BucketCollectorManager row, int index)
    {
        var (points, hue) = Buckets[index];
        // The integer division makes bucket 2 the centre, so the five stand at -2.16, -1.08, 0,
        // 1.08 and 2.16. An even count would leave the row half a bucket off centre.
        var node = row.Node.AddChild(BucketCollectorManager.BucketName + index, (index - Buckets.Length / 2) * Width);
        node.AddChild(BucketCollectorManager.BucketName).Add(new Sprite($"play/bucket-{hue.ToString().ToLowerInvariant()}"));

        // Falling bubbles pass between the mouth and the front.
        node.AddChild("Mouth", y: RimHeight, z: 2.5f).Add(new Sprite("play/bucket-mouth"));

        node.Add(new RigidBody { IsKinematic = true });
        // The trigger lies well below the rim: its centre is 0.76 under the node's origin and it
        // is 1 high, so its top is 0.55 lower than the rim's height.
        AddShape(node, "Inside", new BoxCollider { Size = new(0.9f, 1), Offset = new(0, RimHeight - 1.05f), IsTrigger = true });

        // Neighbours share one round rim: two side by side would make a groove for a bubble to rest in.
        AddRim(node, -Width / 2);
        // Each bucket adds its left rim, so the last one must also close the row on the right:
        // five buckets get six rims.
        if (index == Buckets.Length - 1)
        {
            AddRim(node, Width / 2);
        }

        node.Add(new BubbleCollector
        {
            collectorManager = row,
            _baseScore = points,
            _bounceSoundType = SfxSoundType.Sfx_Bucket_Bounce,
            _plopSoundType = SfxSoundType.Sfx_Bucket_Plop,
            // Its labels and sparks lie one unit nearer, in front of the bucket and behind the interface.
            scoreSpawnPoint = node.AddChild("ScorePoint", y: RimHeight, z: 0.6f),
            IndicatorScore = node.AddChild("Value", y: -0.04f, z: -0.1f)
                .Add(new WorldText { Style = TextStyles.Outlined(hue == Hue.Gold ? 30 : 26, hue), Text = $"{points}" }),
        });
    }

    private static void AddRim(Node bucket, float x) => AddShape(
        bucket, "Rim", new CircleCollider { Radius = 0.06f, Offset = new(x, RimHeight), Bounciness = 0.4f, Friction = 0.1f });

    /// <summary>
    /// The collider gets a child node of its own, which carries the bucket layer, while the rigid
    /// body stays on the bucket's node.
    /// </summary>
    private static void AddShape(Node bucket, string name, Collider collider)
    {
        var node = bucket.AddChild(name);
        node.Layer = PlayLayers.Bucket;
        node.Add(collider);
    }

    private static Node ScoreLabel()
    {
        var root = new Node("BucketScore");
        // The pulse scales this inner text node, which leaves the root's own scale alone.
        var text = root.AddChild("Front", z: -0.5f).AddChild("Text");
        var pulse = root.Add<ClipPlayer>();
        pulse.Add("Pulse", 0.2f).Scale(text, 1, 1.3f, 1);
        root.Add(new BucketScoreEntity
        {
            textMesh = text.Add(new WorldText { Style = TextStyles.Golden(28) }),
            scaleAnimation = pulse,
            yDelta = 0.07f,
            moveInDuration = 0.2f,
            despawnDelay = 1.2f,
            fadeOutDuration = 0.3f,
        });
        return root;
    }

    private static Node SuperLight()
    {
        var root = new Node("Particle_Bucket_Drop_Light");
        root.AddParticles(RisingSparks with { Rate = 3, Area = new Vector2(0.6f, 0) });
        var beam = root.AddChild("Beam", y: 0.52f, z: 6.4f).Add(new Sprite("play/bucket-light"));
        root.Add<ClipPlayer>().AddIdle(0.9f).Alpha(beam, 0.9f, 0.55f, 0.9f);
        root.Add(new ParticleEntity { type = EntityType.Type.Particle_Bucket_Drop_Light });
        return root;
    }
}
