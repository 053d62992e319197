/*
 * Registers three kinds of bubble and builds the nodes, skins and clips of the frog and the
 * chameleon. AddPools hands Frog and Chameleon to BubbleTemplates.AddKind, while the windmill
 * needs no extra building. Both methods name a clip and set the render's field in one expression,
 * so the render holds exactly the name that was added.
 */
namespace ZorvikGame.Templates;

/// <summary>The kinds of bubble that take a turn after each shot.</summary>
public static class CritterTemplates
{
    public static void AddPools(EntityPools pools)
    {
        BubbleTemplates.AddKind<WindMillBubbleLogic, WindMillBubbleRender>(pools, "windmill");
        BubbleTemplates.AddKind<FrogBubbleLogic, FrogBubbleRender>(pools, "frog-pond", Frog);
        BubbleTemplates.AddKind<ChameleonBubbleLogic, ChameleonBubbleRender>(pools, "red", Chameleon);
    }

    private static void Frog(FrogBubbleRender render)
    {
        // Size counts as a diameter: half of it over the common radius is the scale, so a Size of
        // four radii would give 2.
        var larger = new Vector2(FrogBubbleRender.Size / 2 / BubbleTemplates.Radius);
        render.shadow!.LocalScale = render._mainColliderGO.LocalScale = larger;

        // Both nodes sit at the frog's feet, so that it breathes and hops from there.
        var hop = render.rootObject.AddChild("Frog", y: -0.26f, z: -0.01f);
        var breath = hop.AddChild("Breath");
        // The 0.26 cancels the drop of the hop node, which keeps the picture centred while the
        // scaling works from the feet. Change both together.
        var body = breath.AddChild("Body", y: 0.26f).Add(new Sprite("characters/frog-blue"));
        var eyes = body.Node.AddChild("Eyes", y: 0.134f, z: -0.01f).Add(new Sprite("characters/frog-eyes")).Node;

        var frog = render.skeletonAnimation = hop.Add<Character>();
        frog.AddSkin(render._blueSkin = "blue", (body, "characters/frog-blue"));
        frog.AddSkin(render._greenSkin = "green", (body, "characters/frog-green"));
        frog.AddSkin(render._purpleSkin = "purple", (body, "characters/frog-purple"));
        // Key times are fractions of the clip, so the blink runs from 2.7 to 2.88 seconds of the
        // 3.
        frog.Add(render.idleAnimation = "idle", 3)
            .Squash(breath, 1, 0.96f, 1, 0.96f, 1)
            .ScaleY(eyes, (0.9f, 1), (0.93f, 0.1f), (0.96f, 1));
        frog.Add(render.triggerAnimation = "hop", 0.5f)
            .Y(hop, (0.2f, 0), (0.5f, 0.12f, Ease.OutQuad), (0.8f, 0, Ease.InQuad))
            .Squash(hop, (0, 1), (0.2f, 0.8f), (0.4f, 1.12f), (0.85f, 0.9f), (1, 1));
    }

    private static void Chameleon(ChameleonBubbleRender render)
    {
        var look = render.mainTexSprite.Node.AddChild("Chameleon", z: -0.01f);
        var swirl = look.AddChild("Swirl").Add(new Sprite("characters/chameleon-swirl") { Alpha = 0 });
        var body = look.AddChild("Body", z: -0.01f).Add(new Sprite("characters/chameleon-body")).Node;
        var head = body.AddChild("Head", 0.09f, 0.18f, -0.01f).Add(new Sprite("characters/chameleon-head")).Node;
        head.Add<ClipPlayer>().AddIdle(2.4f).Angle(head, -4, 7, -4);

        var chameleon = render.skeletonAnimation = look.Add<Character>();
        chameleon.Add(render.closeAnimation = "close", 0.65f)
            .Alpha(swirl, (0, 0), (0.25f, 1))
            .Spin(swirl.Node, 720)
            .Angle(body, (0, 0), (1, -360, Ease.InOutSine));
        // It starts with the swirl fully visible, as the close clip leaves it, so it is meant to
        // follow that clip. The body needs no reset, since -360 degrees brings it upright again.
        chameleon.Add(render.openAnimation = "open", 0.2f)
            .Alpha(swirl, 1, 0)
            .Scale(look, 1, 1.12f, 1);
    }
}
