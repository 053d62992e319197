/*
 * Adds the backdrop, the roof's picture and the island with its lamb to a play scene whose walls
 * already exist, since the roof hangs on the top wall. Depth orders the pieces: the background at
 * 10, the island at 6, and the board in front of both at 0. Of these only the background is stored
 * in the scene, as a GamePlayBackground that holds the sprites, the twilight and the sparkles.
 */
namespace ZorvikGame.Templates;

/// <summary>What the play scene shows besides the game: the sky, the roof, the turret's island and the lamb.</summary>
public static class SceneryTemplate
{
    /// <summary>Shows a picture pixel for pixel: the play camera has 96 pixels to a unit.</summary>
    public static readonly Vector2 FullSize = new(Picture.PixelsPerUnit / 96);

    public static void Add(GamePlayScene scene)
    {
        scene.background = Background(scene.Node);

        // A child of the top wall, so it goes wherever that wall goes; z 0.3 puts it a little
        // behind.
        var roof = scene.envCollider.topWall.Node.AddChild("Roof", y: 0.245f, z: 0.3f);
        roof.LocalScale = FullSize;
        roof.Add(new Sprite("play/roof"));

        var island = scene.Node.AddChild("Island", y: 2.04f, z: 6);
        island.LocalScale = FullSize;
        island.Add(new Sprite("play/island"));
        Lamb(island.AddChild("Lamb", 1.14f, -0.11f, -1));
    }

    private static GamePlayBackground Background(Node root)
    {
        // The children's depths are relative to this 10: sparkles at 9, twilight at 9.5, sky at
        // 10. Sparkles and twilight start inactive, so a new scene shows neither.
        var background = root.AddChild("Background", z: 10);
        var sparkles = background.AddChild("Sparkles", y: 4, z: -1);
        sparkles.SetActive(false);
        var twilight = background.AddChild("Twilight", y: 5, z: -0.5f);
        twilight.LocalScale = new Vector2(20);
        twilight.Add(new Sprite("play/twilight"));
        twilight.SetActive(false);
        return background.Add(new GamePlayBackground
        {
            _spriteRender = background.AddChild("Sky").Add(new Sprite { IsBackdrop = true }),
            Twilight = twilight,
            _leftTransRender = SidePiece(background, "Left"),
            _rightTransRender = SidePiece(background, "Right"),
            particleSystem = sparkles.AddParticles(new ParticleStyle
            {
                Picture = "effects/spark",
                Loops = true,
                Burst = 20,
                Rate = 26,
                Area = new Vector2(5.6f, 8),
                Life = (1.2f, 2.2f),
                Direction = 90,
                Speed = (0.6f, 1.8f),
                Size = (0.12f, 0.34f),
                Scale = [0, 1, 0],
                Spin = (-90, 90),
                Colors = [Palette.Sunshine, Rgba.White, Rgba.Hex(0xFF9FC8), Rgba.Hex(0x8FDCFF)],
            }),
        });
    }

    /// <summary>
    /// Both pieces start at the same spot, x 10, and differ only in name; nothing here puts one of
    /// them on the left.
    /// </summary>
    private static Sprite SidePiece(Node background, string name)
    {
        var piece = background.AddChild(name, x: 10, y: 5);
        piece.LocalScale = new Vector2(10, 130);
        return piece.Add(new Sprite("ui/fill") { Tint = Palette.Ink });
    }

    /// <summary>
    /// The shadow sits on the feet and the lamb on a child node, so the idle clip squashes and
    /// tilts the lamb while its shadow stays still.
    /// </summary>
    private static void Lamb(Node feet)
    {
        feet.Add(new Sprite("play/shadow"));
        var body = feet.AddChild("Body", z: -0.1f);
        body.LocalScale = new Vector2(0.7f);
        body.Add(new Sprite("characters/lamb-standing") { Pivot = new Vector2(0.5f, 0.05f) });
        feet.Add<ClipPlayer>().AddIdle(2.2f).Squash(body, 1, 1.03f, 1).Angle(body, -1, 1.5f, -1);
    }
}
