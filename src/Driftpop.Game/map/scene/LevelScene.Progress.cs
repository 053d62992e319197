namespace ZorvikGame.Bubble;

/// <remarks>What follows a newly reached level, and the start of a play.</remarks>
public sealed partial class LevelScene
{
    private const float AfterPlayDelay = 0.3f;
    /// <summary>The loading screen's fade-in on the way from the map into a level.</summary>
    public const float PlayFade = 0.5f;

    /// <summary>The dialog whose answer the after-win sequence is waiting for.</summary>
    private DialogType.Type _awaitedDialog;

    private static ResourceManager gameResourceManager => Kernel.Tables;
    private static PlayerInventory inventory => playerProfile.m_inventory;

    private int LastCelebratedLevel
    {
        get => Runtime.Preferences.GetInt(LevelManagerService.LastPlayLevelKey);
        set => Runtime.Preferences.SetInt(LevelManagerService.LastPlayLevelKey, value);
    }

    private void ResumeProgress()
    {
        // Pages that were disabled for the sequence always get it, whatever the stored marks say.
        if (_playResult is not null && !PageView.Enable)
        {
            StartRoutine(LevelupPlayerSequence(AfterPlayDelay, _playResult.levelName));
        }
        else if (LastCelebratedLevel < levelManager.GetMaxPlayedLevel())
        {
            StartRoutine(LevelupPlayerSequence(_playResult is null ? 0 : AfterPlayDelay, levelManager.GetMaxPlayedLevel()));
        }

        // Without a countdown a stage can't even be bought, so a lost record is started afresh.
        bool waitsForStage = levelManager.isLockedMap(levelManager.getMapIndexByLevelName(levelManager.GetMaxUnlockLevel()));
        if (waitsForStage && AN_GamePushProxy.GetRecordTime((int)LocalPushManager.PushType.Stage) <= 0)
        {
            levelManager.StartUnlockStageCountDown();
        }
    }

    private IEnumerator LevelupPlayerSequence(float delay, int level)
    {
        int nextLevel = level + 1;
        yield return Wait.Seconds(delay);

        if (!playerProfile.IsPlayerRated() && playerProfile.IsNeedShowEvaluateDialog(level))
        {
            yield return ShowAndWait(new EvaluateRateDialogInfo());
        }

        Kernel.Analytics.SetPlayerMaxLevel(level);
        facebookManager.UpdateLeaderboard(level, 0);

        foreach (var booster in gameResourceManager.getUnluckPropsInfo().existUnluckLevel(nextLevel).ToList())
        {
            inventory.SetItemLock(booster.propsType, false);
            yield return ShowAndWait(new UnluckPropDialogInfo(booster));
        }

        if (playerProfile.IsFirstPassLuckyRollLevel()
            && levelManager.getLevelStatus(level) is { stars: >= 3 }
            && level >= playerProfile.m_LuckyRollStartLevel)
        {
            // Marked only once the wheel is closed (or its free spin taken): a game that ends at the wheel offers it again.
            yield return ShowAndWait(GrantFreeSpin());
            playerProfile.MarkFirstPassLuckyRollLevel();
        }

        StartToUnlockLevel(nextLevel);
        int stage = levelManager.getMapIndexByLevelName(nextLevel);
        if (levelManager.isLockedMap(stage))
        {
            levelManager.StartUnlockStageCountDown();
            levelGame.showDialog(new UnlockStageDialogInfo(stage));
        }

        PageView.Enable = true;
        showDefaultStatusBar();
        LastCelebratedLevel = Math.Max(LastCelebratedLevel, level);
    }

    private IEnumerator ShowAndWait(DialogInfo dialog)
    {
        _awaitedDialog = dialog.dialogType;
        levelGame.showDialog(dialog);
        while (_awaitedDialog != DialogType.Type.None)
        {
            yield return null;
        }
    }

    private void StartToUnlockLevel(int nextLevel)
    {
        if (nextLevel > levelManager.getLevelMax())
        {
            return;
        }

        levelManager.unlockLevel(nextLevel);
        levelManager.saveLevelData(nextLevel, needWrite: true);
        if (PageView.getCurPageView() is SubLevelPageViewCell page)
        {
            page.UnlockLevelUp(nextLevel, showPlayDialog);
        }
        else if (PageView.IsSubPageMap())
        {
            Log.Error("Bug!");
        }
        else
        {
            // The stage pages have no button to show the unlock on: the map was opened from the menu, where an unlock
            // that a restart or an older progress file left undone is finished, or the next stage is still locked.
            Log.Info($"Level {nextLevel} is unlocked on the stage pages.");
        }
    }

    private void showPlayDialog(int level)
    {
        PageView.Enable = true;
        levelGame.showGamePlayDialog(level);
    }

    private void onDialogResultHandler(OnDialogResultEvent e)
    {
        if (e.type == DialogType.Type.StartGame)
        {
            OnPrepareResult(e);
        }
        else if (e.type == _awaitedDialog && (e.type != DialogType.Type.LuckyRollDialog || !e.IsOk))
        {
            _awaitedDialog = DialogType.Type.None;
        }
    }

    private void OnPrepareResult(OnDialogResultEvent e)
    {
        var request = e.data as GamePlayDialogInfo;
        if (request is null)
        {
            Log.Warning("on game play button press ,but it unset dialog info!");
        }

        if (!e.IsOk)
        {
            inventory.SetItem(InventoryItemType.Name.DoubleCoins, 0);
        }
        else if (request is not null && !Kernel.Scenes.IsInSceneTransition)
        {
            var boosters = request.getPreGameBooster();
            request.EntrySettings.PreGameBooster.AddRange(boosters);
            boosters.ForEach(PayFor);
            ShowLevelScene(PlayFade, request.EntrySettings);
        }
    }

    private static void PayFor(PreGameBoosterType booster)
    {
        var item = (InventoryItemType.Name)booster;
        var offers = gameResourceManager.getGamePreparePropsConfig().GamePrepareSettingList;
        if (offers.Find(row => row.rewardName == item) is not { } offer)
        {
            return;
        }

        int balance = inventory.GetItemCount(InventoryItemType.Name.Coin);
        if (item == InventoryItemType.Name.Award10 && inventory.GetItemCount(item) > 0)
        {
            inventory.ConsumeItem(item, 1);
        }
        else
        {
            inventory.ConsumeItem(InventoryItemType.Name.Coin, Math.Min(offer.consumeCoins, balance));
        }

        Kernel.Analytics.UseProp(InventoryItemType.TypeToName(item), 1, offer.consumeCoins);
    }

    private static void ShowLevelScene(float delay, PlaySceneEntrySettings settings)
    {
        settings.LevelDefinition?.plotDialogId = 0;
        settings.LevelDefinition?.tutorialDialogId = 0;
        Kernel.Scenes.LoadScene(SceneInfo.Type.GamePlay, settings, delay);
        if (playerProfile.PlayerIsFirstGame() && settings.LevelIndex == 1)
        {
            playerProfile.markPlayerIsFirstGame();
        }

        levelManager.m_RecordLastPlayLevel = settings.LevelIndex;
        StatusBarManager.IsGameInterface = true;
        Kernel.Ads.AllowShowExitDialog(false);
    }
}
