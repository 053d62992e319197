/*
 * Expresses a level's lock as one LockType value, which the derived locks test in isLocked and
 * overwrite when they lock or unlock. The base class ignores both operations and stays locked. No
 * unlockLevel consults CanUnLock, so that check is left to the caller.
 */
namespace ZorvikGame.Bubble;

/// <summary>The rule by which a level opens.</summary>
public class BaseLevelLock(int levelName, BaseLevelLock.LockType lockType = BaseLevelLock.LockType.NORMAL_LOCK)
{
    protected readonly int _levelName = levelName;
    protected LockType _lockType = lockType;

    /// <summary>
    /// The catalogue stores these as numbers, which its reader compares with the members cast to
    /// int, so their order must not change.
    /// </summary>
    public enum LockType
    {
        UNLOCK,
        NORMAL_LOCK,
        COIN_LOCK,
    }

    public bool isCoinLock() => _lockType == LockType.COIN_LOCK;

    public bool isNormalLock() => _lockType == LockType.NORMAL_LOCK;

    public virtual bool isLocked() => true;

    public virtual bool CanUnLock() => true;

    public virtual void lockLevel()
    {
    }

    public virtual void unlockLevel()
    {
    }
}

/// <summary>Opens once every earlier level is open.</summary>
public sealed class LevelNormalLock(LevelManagerService levelManager, int levelName) : BaseLevelLock(levelName)
{
    public override bool isLocked() => isNormalLock();

    public override bool CanUnLock()
    {
        // Level 1 has nothing before it and can open at once; level 3 needs 1 and 2. A level
        // without a status counts as locked.
        for (int level = 1; level < _levelName; level++)
        {
            if (levelManager.getLevelStatus(level) is not { isLocked: false })
            {
                return false;
            }
        }

        return true;
    }

    public override void lockLevel() => _lockType = LockType.NORMAL_LOCK;

    public override void unlockLevel() => _lockType = LockType.UNLOCK;
}

/// <summary>Has a price, and never opens by progress.</summary>
public sealed class LevelCoinLock(int levelName, int unlockCoin) : BaseLevelLock(levelName, LockType.COIN_LOCK)
{
    public int UnlockCoin { get; } = unlockCoin;

    public override bool isLocked() => isCoinLock();

    public override bool CanUnLock() => false;

    public override void lockLevel() => _lockType = LockType.COIN_LOCK;

    /// <summary>
    /// This replaces the coin type, so isCoinLock is false afterwards, while the price stays
    /// readable.
    /// </summary>
    public override void unlockLevel() => _lockType = LockType.UNLOCK;
}
