namespace Driftpop.Playtest;

/// <summary>
/// What the player has been offered and not yet had, which no ending of the game may take away: a free spin of the prize
/// wheel, the free try of a new booster in its tutorial, and the offer of a video that revives a lost level, which is
/// due again at the next loss.
/// </summary>
/// <param name="FreeTryLevel">The level whose tutorial offers the try, or 0.</param>
internal sealed record Owed(bool FreeSpin, int FreeTryLevel, bool VideoOffer)
{
    public static Owed Of(GameDriver game, Situation situation)
    {
        game.MakeCurrent();
        bool wheelIsFree = situation.Dialog == DialogType.Type.LuckyRollDialog && !game.FindShown("Price").Any()
            && !game.Scenes.FindAll<LuckyRoll>().Any(wheel => wheel.isRolling());
        bool boardIsFree = !Kernel.Player.IsFirstPassLuckyRollLevel() && LocalPushManager.LuckyRollMillisLeft() == 0;
        int tryLevel = situation.Tutorial == TutorialType.Inventory ? PlaySceneSettings.Instance.levelIndex : 0;
        bool videoIsOffered = situation.Dialog == DialogType.Type.FreeVideoAds
            && !game.Scenes.FindAll<FreeVideoAdsDialog>().Any(dialog => dialog.IsClosing());
        return new(wheelIsFree || boardIsFree, tryLevel, videoIsOffered);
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
        if (FreeSpin && !clockWentBack && (LocalPushManager.LuckyRollMillisLeft() > 0 || !isOffered))
        {
            return "a free spin of the prize wheel";
        }

        if (FreeTryLevel > 0 && TutorialManager.IsTutorialComplete(FreeTryLevel))
        {
            return $"the free try in the tutorial of level {FreeTryLevel}";
        }

        int lastOffer = Kernel.Data.GetInt(GameDataService.Keys.LastShowFreeVideoPlayCount, 0);
        bool isDue = Kernel.Player.GetPlayCount() - lastOffer >= GameLoseCutScene.PlaysBetweenVideoOffers;
        return VideoOffer && !isDue ? "the offer of a video that revives" : null;
    }
}
