namespace ZorvikGame.Templates;

public static class LoadingTemplate
{
    // Far from everything else, so that its camera sees no scene.
    private const float RootX = -2000;

    private static readonly string[] Colours = ["red", "yellow", "green", "blue", "purple"];

    public static void Register(Assets assets) => assets.RegisterTemplate("prefabs/LoadingUI", Build);

    /// <summary>The canvas, with a camera of its own, that a loading screen is placed on.</summary>
    public static Node Root(Node kernel)
    {
        var root = kernel.AddChild("KernelUIRoot", RootX);
        root.Tag = "KernelUIRoot";
        root.SetActive(false);
        root.Add(new Canvas { Camera = root.Add(new Camera { Size = 4.8f, Depth = 60 }) });
        return root;
    }

    private static Node Build()
    {
        var screen = Ui.Root("LoadingUI");
        screen.Tag = LoadingSceneService.ScreenTag;
        screen.Box.BlocksPointer = true;
        screen.Add<FadeGroup>();
        Ui.Image(screen, "ui/loading-sky", scale: 2);

        Ui.Image(screen, "ui/glow", y: 60, scale: 1.6f).Alpha = 0.6f;
        var lamb = Ui.Icon(screen, "characters/lamb-cheering", 0, 60, 170).Node;
        lamb.Add<ClipPlayer>().AddIdle(0.9f).Y(lamb, -5, 7, -5);

        var ring = Ui.Box(screen, "Spinner", y: 60).Node;
        for (int i = 0; i < SimpleLoadingProgress.Beads; i++)
        {
            var place = Vectors.Direction(90 - 360f * i / SimpleLoadingProgress.Beads) * 135;
            Ui.Icon(ring, "bubbles/" + Colours[i % Colours.Length], place.X, place.Y, 20 + 2.6f * i);
        }
        ring.Add(new SimpleLoadingProgress { _loadingImage = ring, _speed = -200 });

        var text = Ui.Label(screen, "Text", "Loading...", TextStyles.Outlined(42, Hue.Blue), y: -150);
        screen.Add(new LoadingUI { mLoadingTxt = text.Node });
        return screen;
    }
}
