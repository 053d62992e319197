namespace ZorvikGame;

/// <summary>The way into the game, for the program, the tests and the tools alike.</summary>
public static class Game
{
    /// <summary>Registers every scene and template with the runtime and asks for the first scene.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        GameTemplates.Register(runtime);
        runtime.Scenes.Load(SceneInfo.SceneTypeToName(SceneInfo.Type.MainMenu)!);
    }
}
