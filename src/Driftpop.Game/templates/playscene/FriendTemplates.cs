/*
 * Registers one character template for each friend and builds the spot in the play scene where
 * they belong. AddPlace makes a marker node per friend, a halo and a TukoFriendManager, then a
 * touch button on the canvas that calls the manager. Friend assembles a figure from separate
 * pictures, defines its two clips and gives their names to a TukoHelperEntity. scene.canvasRoot
 * must be set before AddPlace runs.
 */
namespace ZorvikGame.Templates;

/// <summary>The four helper friends, and their place on the turret's island.</summary>
public static class FriendTemplates
{
    private const string Idle = "idle";
    private const string Happy = "happy";

    private static readonly TukoFriendType[] Friends =
        [TukoFriendType.Allen, TukoFriendType.Leno, TukoFriendType.Poppy, TukoFriendType.Joey];

    /// <summary>
    /// The friend's name forms the template path and, in lower case, the picture paths, so renaming
    /// an enum member changes which assets are looked up.
    /// </summary>
    public static void Register(Assets assets) =>
        Array.ForEach(Friends, friend => assets.RegisterTemplate($"GamePlay/Character/{friend}", () => Friend(friend)));

    public static void AddPlace(GamePlayScene scene)
    {
        var place = scene.Node.AddChild("Friend", -1.72f, 1.9f, 4);
        Array.ForEach(Friends, friend => place.AddChild($"{friend}Pos"));
        var manager = place.Add(new TukoFriendManager { _haloParticle = Halo(place) });
        // The manager is made first because the button needs its click handler; the button's node
        // then goes back to the manager.
        manager._touchGameobject =
            Ui.Pressable(scene.canvasRoot, "FriendTouch", -168, -250, 84, 110, manager.OnPointerClick).Node;
    }

    private static Node Halo(Node place)
    {
        var halo = place.AddChild("Halo", y: 0.5f, z: 0.5f);
        halo.AddChild("Glow").Add(new Sprite("ui/glow") { Tint = Palette.Sunshine }).Node.LocalScale = new Vector2(1.5f);
        var rays = halo.AddChild("Rays");
        rays.LocalScale = new Vector2(0.42f);
        rays.Add(new Sprite("ui/rays") { Tint = Rgba.Hex(0xFFF8B0) });
        halo.Add<ClipPlayer>().AddIdle(8).Spin(rays);
        halo.AddChild("Sparks", z: -1).AddParticles(new ParticleStyle
        {
            Picture = "effects/spark",
            Loops = true,
            Rate = 10,
            Radius = (0.4f, 0.6f),
            Speed = 0.3f,
            Size = (0.14f, 0.26f),
            Scale = [0, 1, 0],
        });
        return halo;
    }

    private static Node Friend(TukoFriendType friend)
    {
        string pictures = $"characters/friends/{friend.ToString().ToLowerInvariant()}";
        var root = new Node(friend.ToString());
        root.Add(new Sprite("play/shadow"));
        var figure = root.AddChild("Figure", z: -0.1f);
        figure.LocalScale = new Vector2(1.15f);
        var left = Limb(figure, $"{pictures}-arm", -0.14f, 0.3f);
        var right = Limb(figure, $"{pictures}-arm", 0.14f, 0.3f);
        Limb(figure, $"{pictures}-body", 0, 0.2f);
        var head = Limb(figure, $"{pictures}-head", 0, 0.52f);
        // The smile is a child of the head at its origin, so it follows the head's tilt. It starts
        // hidden, and the happy clip shows it.
        var smile = Limb(head, $"{pictures}-head-happy", 0, 0);
        smile.SetActive(false);

        var character = root.Add<Character>();
        character.Add(Idle, 2)
            .Squash(figure, 1, 1.04f, 1)
            .Angle(head, -3, 3, -3)
            .Angle(left, -30, -42, -30)
            .Angle(right, 30, 42, 30);
        // The arms start and end at -30 and 30 degrees, the same as in the idle clip, so going
        // from the end of one clip to the start of the other does not make them jump.
        character.Add(Happy, 1.2f)
            .Show(smile, 0, 0.95f)
            .Y(figure, 0, 0.3f, 0, 0.22f, 0)
            .Angle(left, -30, -130, -90, -130, -30)
            .Angle(right, 30, 130, 90, 130, 30);
        root.Add(new TukoHelperEntity
        {
            m_helperName = friend,
            skeletonAnimation = character,
            _idleAnimationName = Idle,
            _happyAnimationName = Happy,
        });
        return root;
    }

    private static Node Limb(Node parent, string picture, float x, float y) =>
        parent.AddChild(Path.GetFileName(picture), x, y).Add(new Sprite(picture)).Node;
}
