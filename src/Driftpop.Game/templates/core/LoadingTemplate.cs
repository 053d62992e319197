/*
 * Builds the loading screen in two separate halves. Root makes an inactive canvas with its own
 * camera below the kernel's node, while Register hands the assets a Build method that makes the
 * screen itself. Build adds its parts from back to front, backdrop, islands, spinner and then
 * text, and finally attaches the LoadingUI component with the text's node. Activating the root and
 * placing a screen on it are left to the callers.
 */
namespace ZorvikGame.Templates;

public static class LoadingTemplate
{
    // Far from everything else, so that its camera sees no scene.
    private const float RootX = -2000;

    public static void Register(Assets assets) => assets.RegisterTemplate("prefabs/LoadingUI", Build);

    /// <summary>The canvas, with a camera of its own, that a loading screen is placed on.</summary>
    public static Node Root(Node kernel)
    {
        var root = kernel.AddChild("KernelUIRoot", RootX);
        root.Tag = "KernelUIRoot";
        root.SetActive(false);
        // The inner Add runs first, so the camera already exists when the canvas takes it.
        root.Add(new Canvas { Camera = root.Add(new Camera { Size = 4.8f, Depth = 60 }) });
        return root;
    }

    private static Node Build()
    {
        var screen = Ui.Root("LoadingUI");
        screen.Tag = LoadingSceneService.ScreenTag;
        screen.Box.BlocksPointer = true;
        screen.Add<FadeGroup>();
        Ui.Image(screen, "ui/loading-sky", scale: 2).IsBackdrop = true;
        Islands(screen);

        // A native ad hangs from the middle of the screen, so only scenery lies below it.
        Spinner(Ui.Box(screen, "Centrepiece", y: 240).Node);
        var text = Ui.Label(screen, "Text", "Loading...", TextStyles.Outlined(42, Hue.Blue), 0, 44, 300, 56);
        screen.Add(new LoadingUI { mLoadingTxt = text.Node });
        return screen;
    }

    private static void Spinner(Node parent)
    {
        Ui.Image(parent, "ui/glow", scale: 1.6f).Alpha = 0.6f;
        var lamb = Ui.Icon(parent, "characters/lamb-cheering", 0, 0, 170).Node;
        lamb.Add<ClipPlayer>().AddIdle(0.9f).Y(lamb, -5, 7, -5);

        var ring = Ui.Box(parent, "Spinner").Node;
        for (int i = 0; i < SimpleLoadingProgress.Beads; i++)
        {
            // Beads start at 90 degrees and step down in angle on a circle of radius 135; were
            // there 8, bead 2 would stand at 90 - 90 = 0 degrees. The float 360f keeps the
            // division from truncating.
            var place = Vectors.Direction(90 - 360f * i / SimpleLoadingProgress.Beads) * 135;
            // Each bead is 2.6 larger than the one before (20, 22.6, 25.2), which gives the ring a
            // head and a tail. The remainder lets the colours repeat when there are more beads
            // than colours.
            Ui.Icon(ring, Palette.Bubbles[i % Palette.Bubbles.Count], place.X, place.Y, 20 + 2.6f * i);
        }

        ring.Add(new SimpleLoadingProgress { _loadingImage = ring, _speed = -200 });
    }

    private static void Islands(Node screen)
    {
        Ui.Image(screen, "map/balloon", 160, -90, 1.6f).Node.Floating(3.1f);
        Ui.Image(screen, "map/island-1", -160, -90, 0.9f).Node.Floating(2.7f);
        var island = Ui.Image(screen, "map/island-0", 0, -215, 1.9f).Node;
        Ui.Image(island, "map/flag", 8, 30, 0.6f);
        island.Floating();
    }
}
