/*
 * Registers with the entity pools how to build the captive bubbles, the dragon, the empty shell
 * and the balloon. AddPools is the way in: bubble kinds hand BubbleTemplates.AddKind a method that
 * dresses a given render, while the remaining entries pass a factory that returns a whole new
 * node. Mouse, Rabbit and Parrot each call Pod first, because it creates the Character that
 * Animate later fills with clips. The two methods share no state except through the render's
 * fields.
 */
namespace ZorvikGame.Templates;

/// <summary>What the goals are about: the ghost, the balloons, the trapped animals, and the dragon's shields.</summary>
public static class CaptiveTemplates
{
    /// <summary>
    /// Each clip is added under one of these constants, and the same constant is handed to the
    /// render or entity that must play it, so the two names cannot drift apart.
    /// </summary>
    private const string Idle = "idle";
    private const string Saved = "saved";

    public static void AddPools(EntityPools pools)
    {
        BubbleTemplates.AddKind<GhostBubbleLogic, GhostBubbleRender>(pools, "ghost", Ghost);
        BubbleTemplates.AddKind<Grid1AnimBubbleLogic, Grid1AnimBubbleRender>(pools, "pod-1", Mouse);
        BubbleTemplates.AddKind<Grid3AnimBubbleLogic, Grid3AnimBubbleRender>(pools, "pod-3", Rabbit);
        BubbleTemplates.AddKind<Grid6AnimBubbleLogic, Grid6AnimBubbleRender>(pools, "pod-7", Parrot);
        BubbleTemplates.AddKind<DragonShieldBubbleLogic, DragonShieldBubbleRender>(pools, "shield", Shield);
        pools.Add("DragonActor", Dragon);
        pools.Add("EmptyGrid", Shell);
        pools.Add("Balloon", Balloon);
        pools.Add("BalloonEffect", () => new Node("BalloonEffect").Add<BalloonVisualEffect>().Node);
    }

    private static void Ghost(GhostBubbleRender render)
    {
        var halo = render.rootObject.AddChild("Twinkle", z: -0.05f);
        halo.AddParticles(ParticleStyles.Twinkles with { Rate = 6, Colors = ParticleStyles.Gold });
        // The player sits on the halo but scales the main picture, so the halo keeps its own size.
        // The keys begin and end on 1, which lets the clip repeat without a jump.
        halo.Add<ClipPlayer>().AddIdle(1.4f).Scale(render.mainTexSprite.Node, 1, 1.07f, 1);
    }

    private static void Mouse(Grid1AnimBubbleRender render)
    {
        var figure = Pod(render, BubbleEntityData.GetFixedBodyPoint1);
        Part(figure, "mouse/body", 0, -0.12f);
        // The limbs hang on the head here, so they follow its sway and their coordinates are
        // relative to it. The parrot's wings hang on the figure instead and stay out of the head's
        // movement.
        var head = figure.AddChild("Head", y: 0.01f);
        Animate(render, "mouse", head, Pair(head, "mouse/limb", 0.08f, 0.055f, -30), swing: 14);
    }

    private static void Rabbit(Grid3AnimBubbleRender render)
    {
        // The render's origin lies below the head's cell.
        var figure = Pod(render, BubbleEntityData.GetFixedBodyPoint3, headY: 0.192f);
        Part(figure, "rabbit/body", 0, -0.28f);
        var head = figure.AddChild("Head", y: -0.04f);
        Animate(render, "rabbit", head, Pair(head, "rabbit/limb", 0.07f, 0.11f, -4), swing: 12);
    }

    private static void Parrot(Grid6AnimBubbleRender render)
    {
        // No headY is passed, so the collider stays on the render's origin and the shadow keeps
        // its place.
        var figure = Pod(render, BubbleEntityData.GetFixedBodyPoint7);
        var wings = Pair(figure, "parrot/limb", 0.17f, -0.09f, 30);
        Part(figure, "parrot/body", 0, -0.24f);
        Animate(render, "parrot", figure.AddChild("Head", y: 0.14f), wings, swing: -28);
    }

    private static void Shield(DragonShieldBubbleRender render)
    {
        // Animate is not used for the shield: it has no head or limbs, so its one saved clip is
        // added by hand below to the Character that Pod has just created.
        var crest = Part(Pod(render, BubbleEntityData.GetFixedBodyPoint7), "shield/crest", 0, 0);
        render.savedAnimation = Saved;
        render.skeletonAnimation.Add(Saved, 1.2f).Scale(crest, 1, 1.4f, 1.1f, 1).Angle(crest, 0, -20, 14, 0);

        string[] colors = ["red", "blue", "yellow", "green", "purple"];
        // The order of the names fixes the index of each picture, from red at 0 to purple at 4, so
        // reordering them changes what an index yields.
        render._shieldColorSprites = [.. colors.Select(color => render.Runtime.Assets.RequirePicture("bubbles/shield-" + color))];
        // Smaller depths are nearer the viewer: the colour at 0.02 lies in front of the crest's
        // figure at 0.03, and the glow at -0.1 in front of both.
        render._colorRender = render.rootObject.AddChild("Color", z: 0.02f).Add<Sprite>();
        render._fxRender = render.rootObject.AddChild("Glow", z: -0.1f).Add(new Sprite("bubbles/shield-glow") { Alpha = 0.55f });
        // A second player on the render's own node lets the glow spin on in a loop, whatever clip
        // the Character is playing.
        render._fxAnimation = render.Node.Add<ClipPlayer>();
        render._fxAnimation.Add(DragonShieldBubbleRender.FxClip, 1, loops: true).Spin(render._fxRender.Node);
        render._fxSpeed = 0.12f;
    }

    private static Node Dragon()
    {
        var root = new Node("Dragon");
        var figure = root.AddChild("Figure", y: -0.04f);
        var wings = Pair(figure, "dragon/wing", 0.08f, -0.06f, 0);
        var tail = Part(figure, "dragon/tail", -0.1f, -0.22f);
        Part(figure, "dragon/body", 0, -0.15f);
        var head = Part(figure, "dragon/head", 0.01f, 0.11f);

        var character = root.Add<Character>();
        var sit = character.Add(Idle, 1.6f).Y(head, 0, 0.02f, 0).Angle(head, -3, 3, -3).Angle(tail, -8, 10, -8);
        // The single key of -14 holds the figure tilted for the whole flight, while the other
        // tracks end on the key they start with, so that 0.26 second beats join up.
        var fly = character.Add("fly", 0.26f).Y(figure, -0.02f, 0.03f, -0.02f).Angle(figure, -14).Angle(tail, 25, 10, 25);
        Flap(sit, wings, -22, -8, -22);
        Flap(fly, wings, 28, -35, 28);
        root.Add(new DragonActorEntity
        {
            skeletonAnimation = character,
            idleAnimationName = Idle,
            flyAnimationName = fly.Name,
            _flySpeed = 4.5f,
        });
        return root;
    }

    private static Node Shell()
    {
        var root = new Node("EmptyGrid") { Layer = PlayLayers.Shell };
        // The initializer is evaluated first, so the sprite and the body are already on the node
        // when the entity is added. The body starts with simulation off and stays out of the
        // physics until that is switched on.
        var shell = root.Add(new EmptyGridEntity
        {
            spriteRender = root.Add(new Sprite("bubbles/shell")),
            body = root.Add(new RigidBody { Drag = 0.1f, Simulated = false }),
        });
        root.Add(new CircleCollider { Radius = BubbleTemplates.Radius, Bounciness = 0.45f, Friction = 0.1f });
        // This comes after the entity because it needs both the instance and its entityType, and
        // it ties the collider's node back to them.
        root.Add(new CustomColliderProxy { type = shell.entityType, Entity = shell });
        return root;
    }

    private static Node Balloon()
    {
        var root = new Node("Balloon");

        // It hangs above its node, so it is out of sight by the time it goes back to its pool. It rises behind the top bar.
        var picture = root.AddChild("Picture", z: -2.5f).Add(new Sprite { Pivot = new Vector2(0.5f, 0) });
        root.Add<ClipPlayer>().AddIdle(1.1f).Angle(picture.Node, -7, 7, -7);
        // With a gravity scale of 0 the upward push comes from _constantForce, and Drag keeps the
        // speed from building up without end.
        root.Add(new BalloonEntity
        {
            _spriteRender = picture,
            m_rigidBody2d = root.Add(new RigidBody { Mass = 0.5f, GravityScale = 0, Drag = 1 }),
            _constantForce = new Vector2(0, 1.4f),
        });
        return root;
    }

    /// <summary>Gives each further cell its collider and shadow, and answers the node that the captive is built in.</summary>
    private static Node Pod(MultiGridAnimBubbleRender render, IReadOnlyList<HexPoint> cells, float headY = 0)
    {
        const float width = 2 * BubbleTemplates.Radius;
        var map = new HexMap(new Vector2(width, GameLevel.CellAspect * width));
        // The further colliders go on this same node and the further shadows under the shadow's
        // node, so one lift moves them all. The collider's position is overwritten, while the
        // shadow keeps its earlier offset and adds to it.
        render._mainColliderGO.LocalXY = new Vector2(0, headY);
        render.shadow!.LocalXY += new Vector2(0, headY);
        // The first cell is skipped because the render already has a collider and a shadow for it.
        // A list of one cell therefore adds nothing.
        foreach (var offset in cells.Skip(1).Select(map.GridToWorld))
        {
            render._mainColliderGO.Add(new CircleCollider { Radius = BubbleTemplates.Radius, Offset = offset });
            render.shadow.AddChild("Shadow", offset.X, offset.Y).Add(new Sprite("bubbles/shadow"));
        }

        // Behind the bubbles that nestle into the pod's sides.
        render.mainTexSprite.Node.LocalPosition = new Vector3(0, 0, 0.04f);
        var figure = render.rootObject.AddChild("Figure", z: 0.03f);
        render.skeletonAnimation = figure.Add<Character>();
        return figure;
    }

    private static void Animate(MultiGridAnimBubbleRender render, string animal, Node head, Node[] limbs, float swing)
    {
        Part(head, animal + "/head", 0, 0);
        var smile = Part(head, animal + "/head-happy", 0, 0);
        // The happy head lies exactly over the plain one, so it has to start inactive; the saved
        // clip's Show brings it up.
        smile.SetActive(false);

        // This is the Character that Pod assigned, so calling Animate before Pod would find none
        // with the clips' target node.
        var character = render.skeletonAnimation;
        (render.idleAnimation, render.savedAnimation) = (Idle, Saved);
        var idle = character.Add(Idle, 3).Angle(head, 0, 6, 0, -6, 0).Squash(character.Node, 1, 1.03f, 1, 1.03f, 1);
        // Three zero keys keep the limbs still at first, then they swing out twice. A negative
        // swing reverses the turn: the mouse's 14 gives keys of -14, the parrot's -28 gives 28.
        Flap(idle, limbs, 0, 0, 0, -swing, 0, -swing, 0);
        var saved = character.Add(Saved, 1.2f).Show(smile).Scale(character.Node, (0, 1), (0.15f, 1.35f, Ease.OutBack), (1, 0.9f));
        // Thirteen beats give six flaps, with zeros at both ends: even beats yield 0 and odd ones
        // -2.5 times the swing. That is -35 for the mouse's 14 and 70 for the parrot's -28.
        Flap(saved, limbs, [.. Enumerable.Range(0, 13).Select(beat => beat % 2 * -2.5f * swing)]);
    }

    /// <summary>
    /// The picture's path also becomes the node's name, and it is looked up below "characters/",
    /// even for the shield's crest.
    /// </summary>
    private static Node Part(Node parent, string picture, float x, float y) =>
        parent.AddChild(picture, x, y).Add(new Sprite("characters/" + picture)).Node;

    /// <summary>A right limb and its mirror image, which turn alike.</summary>
    private static Node[] Pair(Node parent, string picture, float x, float y, float angle)
    {
        // The flip is on a parent, so the same x and angle serve both limbs: a limb at 0.08
        // appears at -0.08 on the other side, and an equal angle turns it the opposite way on
        // screen.
        var mirror = parent.AddChild("Left");
        mirror.LocalScale = new Vector2(-1, 1);
        Node[] limbs = [Part(parent, picture, x, y), Part(mirror, picture, x, y)];
        Array.ForEach(limbs, limb => limb.LocalAngle = angle);
        return limbs;
    }

    private static void Flap(Clip clip, Node[] limbs, params Key[] angles) =>
        Array.ForEach(limbs, limb => clip.Angle(limb, angles));
}
