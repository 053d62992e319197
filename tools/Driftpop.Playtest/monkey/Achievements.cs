/*
 * Takes a snapshot of a player's lasting progress with Of, so that a later snapshot can be held
 * against an earlier one with Includes.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Playtest;

/// <summary>Counts of what a player has earned for good. None of them may ever fall.</summary>
public sealed record Achievements(
    int OpenLevels, int Stars, long BestScores, int Stage, int Boosters, int Friends, int Challenges)
{
    public static Achievements Of(GameDriver game)
    {
        var levels = game.Service<LevelManagerService>();
        var inventory = game.Player.m_inventory;
        // The arguments go by position and are nearly all of type int, so a swapped pair would
        // compile. Scores are summed as long because an int sum throws once it passes 2147483647.
        return new(
            levels.getUnlockedTotalLevels(),
            levels.getTotalStars(),
            Enumerable.Range(1, levels.getLevelMax()).Sum(level => (long)levels.getLevelStatus(level)!.bestScore),
            levels.m_LastUnlcokMapLevel,
            Enum.GetValues<Item>().Count(item => !inventory.IsItemLock(item)),
            Enum.GetValues<TukoFriendType>().Count(TukoFriendHelper.IsUnLock),
            PlayerProfile.GetSelectedChallenge().Count);
    }

    /// <summary>
    /// Call it on the later snapshot. Equal counts pass, but a gain in one never makes up for a
    /// loss in another.
    /// </summary>
    public bool Includes(Achievements earlier) =>
        OpenLevels >= earlier.OpenLevels && Stars >= earlier.Stars && BestScores >= earlier.BestScores && Stage >= earlier.Stage
        && Boosters >= earlier.Boosters && Friends >= earlier.Friends && Challenges >= earlier.Challenges;
}
