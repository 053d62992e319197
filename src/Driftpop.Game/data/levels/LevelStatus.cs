namespace ZorvikGame.Bubble;

/// <summary>One level's entry of the catalogue together with the player's progress on it.</summary>
public sealed class LevelStatus
{
    public int levelName;
    public bool isLocked;
    public int bestScore;
    public int lastScore;
    public int stars;
    public int episode;
    public int tutorialDialogId;
    public int plotDialogId;
    public int unlockCoin;
    public BaseLevelLock.LockType lockType = BaseLevelLock.LockType.NORMAL_LOCK;
    public LevelDefinition.GameMode gameMode;
}
