namespace ZorvikGame.Bubble;

/// <summary>The helper friends. The names are used in saved keys, and the values match those of their heads.</summary>
public enum TukoFriendType
{
    None,
    Allen,
    Leno,
    Poppy,
    Joey,
    Max,
}

/// <summary>Which helper friends are unlocked, and who helps in which game mode.</summary>
public static class TukoFriendHelper
{
    public static bool IsUnLock(TukoFriendType type) => Kernel.Data.GetBool(Key(type), false);

    public static void Unlock(TukoFriendType type) => Kernel.Data.SetBool(Key(type), true);

    public static TukoFriendType GetFromGameMode(LevelDefinition.GameMode gameMode) => gameMode switch
    {
        LevelDefinition.GameMode.CLASSIC => TukoFriendType.Joey,
        LevelDefinition.GameMode.WHEEL => TukoFriendType.Leno,
        LevelDefinition.GameMode.SAVE => TukoFriendType.Poppy,
        LevelDefinition.GameMode.HIT => TukoFriendType.Allen,
        _ => TukoFriendType.None,
    };

    private static string Key(TukoFriendType type) => $"{type}_unlock";
}
