namespace ZorvikGame.Bubble.Play;

/// <summary>The boosters that are chosen before a level. Their values are those of the matching inventory items.</summary>
public enum PreGameBoosterType
{
    None = 0,
    Add_10_Bubble = 8,
    AimingLine = 9,
    DoubleCoins = 10,
}

/// <summary>What the menu or the map hands to the play scene.</summary>
public sealed class PlaySceneEntrySettings : SceneSettings
{
    /// <summary>0 stands for the scene's default level.</summary>
    public int LevelIndex;
    public LevelDefinition? LevelDefinition;
    public List<PreGameBoosterType> PreGameBooster = [];
    public bool LevelIsLoading;
}
