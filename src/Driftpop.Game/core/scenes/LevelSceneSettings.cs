namespace ZorvikGame;

/// <summary>Carries the outcome of a play back to the map.</summary>
public sealed class LevelSceneSettings : SceneSettings
{
    public GamePlayResult? gamePlayResult;
}
