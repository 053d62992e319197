namespace ZorvikGame.Bubble;

/// <summary>A level's goal in the database form of the level store, which the game does not use.</summary>
public enum GameType
{
    CLEAR_TOP,
    SAVE_FRIEND,
    INVALID,
}

public sealed record LevelSetting(int name, GameType type);

public sealed record LevelSettingSQL(int name, string type)
{
    public void copyTo(LevelSetting setting)
    {
    }
}

public sealed record LevelStatusSQL(int levelName, bool isLock, int bestScore, int lastScore, int stars)
{
    public void copyTo(LevelStatus status)
    {
    }
}
