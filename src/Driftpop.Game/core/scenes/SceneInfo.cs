namespace ZorvikGame;

public static class SceneInfo
{
    public enum Type
    {
        None,
        MainMenu,
        Level,
        GamePlay,
    }

    public static string? SceneTypeToName(Type type) => type switch
    {
        Type.MainMenu => "MainMenuScene",
        Type.Level => "levelScene",
        Type.GamePlay => "GamePlayScene",
        _ => null,
    };
}

/// <summary>The base of what a switch hands to the next scene.</summary>
public class SceneSettings;
