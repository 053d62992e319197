namespace ZorvikGame.Templates;

public static class LoadingTemplate
{
    public static void Register(Assets assets) => assets.RegisterTemplate("prefabs/LoadingUI", Screen);

    public static Node Root(Node kernel)
    {
        var root = kernel.AddChild("KernelUIRoot", -2000);
        root.Tag = "KernelUIRoot";
        root.SetActive(false);
        return root;
    }

    private static Node Screen()
    {
        var screen = new Node("LoadingUI") { Tag = LoadingSceneService.ScreenTag };
        screen.Add<FadeGroup>();
        return screen;
    }
}
