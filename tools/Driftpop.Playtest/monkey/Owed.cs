namespace Driftpop.Playtest;

/// <summary>
/// What the player has been offered and not yet had, which no ending of the game may take away: a free spin of the prize
/// wheel. A booster's free try and the offer of a video that revives count as given once they are shown.
/// </summary>
internal sealed record Owed(bool FreeSpin)
{
    public static Owed Of(GameDriver game, Situation situation)
    {
        game.MakeCurrent();
        bool wheelIsFree = situation.Dialog == DialogType.Type.LuckyRollDialog && !game.FindShown("Price").Any()
            && !game.Scenes.FindAll<LuckyRoll>().Any(wheel => wheel.isRolling());
        bool boardIsFree = !Kernel.Player.IsFirstPassLuckyRollLevel() && LocalPushManager.LuckyRollMillisLeft() == 0;
        return new(wheelIsFree || boardIsFree);
    }

    /// <summary>Why a game that has just loaded no longer owes this, or null.</summary>
    /// <param name="clockWentBack">
    /// The clock reads earlier than it did while the spin was free: a countdown that had ended runs again.
    /// </param>
    public string? LostIn(GameDriver game, bool clockWentBack)
    {
        game.MakeCurrent();
        var levels = Kernel.Levels;

        // An after-win sequence that was cut short runs again, and offers the first spin again.
        bool isOffered = !Kernel.Player.IsFirstPassLuckyRollLevel()
            || game.Preferences.GetInt(LevelManagerService.LastPlayLevelKey) < levels.GetMaxPlayedLevel();
        return FreeSpin && !clockWentBack && (LocalPushManager.LuckyRollMillisLeft() > 0 || !isOffered)
            ? "a free spin of the prize wheel"
            : null;
    }
}
