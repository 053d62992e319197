namespace ZorvikGame.Templates;

/// <summary>The title scene, and the title screen that the kernel keeps.</summary>
public static class MenuTemplate
{
    // Far from everything else, so that no scene's camera sees it and its own camera sees no scene.
    private const float TitleScreenX = -1000;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(
        SceneInfo.SceneTypeToName(SceneInfo.Type.MainMenu)!, scene => scene.AddChild("MenuScene").Add<MenuScene>());

    public static void AddTitleScreen(Node kernel)
    {
        var holder = kernel.AddChild("MenuUI", TitleScreenX);
        var root = holder.AddChild("Root");
        holder.Add(new MenuUI
        {
            m_rootTr = root,
            m_camera = root.Add(new Camera { Size = 4.8f, Depth = 50 }),
            m_backgroundImage = root.AddChild("Background", z: 1).Add(new Sprite { IsBackdrop = true }),
        });

        var title = root.AddChild("Title", y: 2.6f);
        title.Add(new WorldText
        {
            Text = "Driftpop",
            Style = new TextStyle
            {
                Size = 104,
                Color = Rgba.Hex(0xFFFBD0),
                BottomColor = Palette.Sunshine,
                OutlineColor = Palette.Ink,
                ArcRadius = 700,
            },
        });
        title.Add<ClipPlayer>().AddIdle(2.4f).Y(title, 0, 0.08f, 0);
    }
}
