namespace ZorvikGame.Templates;

/// <summary>Everything that the game reaches by a scene name or a resource path.</summary>
public static class GameTemplates
{
    public static void Register(Runtime runtime)
    {
        KernelTemplate.Register(runtime);

        MenuTemplate.Register(runtime);
        MapTemplate.Register(runtime);
        VerticalMapTemplate.Register(runtime);
        PlaySceneTemplate.Register(runtime);

        LoadingTemplate.Register(runtime.Assets);
        SaveNoticeTemplates.Register(runtime.Assets);
        BubbleDataTemplates.Register(runtime.Assets);
        DialogTemplates.Register(runtime.Assets);
        DebugPanelTemplate.Register(runtime.Assets);
    }
}
