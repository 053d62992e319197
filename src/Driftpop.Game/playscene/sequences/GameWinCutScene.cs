namespace ZorvikGame.Bubble.Play;

/// <summary>Lets the board fall and the spare shots fly, pays and saves the win, shows it, and returns to the map.</summary>
public sealed class GameWinCutScene : LevelEndCutScene
{
    public override PlaySceneCutSceneManager.CutSceneType type => PlaySceneCutSceneManager.CutSceneType.OnGameWin;

    protected override IEnumerator _cutScene()
    {
        var rows = playScene.gameLevel.levelData.gridList;
        yield return Until(() => rows.RowCount == 0 || (rows.RowCount == 1 && rows.FirstRow!.Count == 0));
        playScene.bubbleCollector.ShowScoreIndicator(5, true);
        yield return Wait.Seconds(0.5f);
        yield return UntilEmpty(Roots.effectRoot);
        if (playScene.bubbleShooter.GetBubbleQueueCount() > 0)
        {
            yield return ThrowSpareShots();
        }

        yield return UntilEmpty(Roots.hangRoot, Roots.particleRoot);

        // Everything is stored before the dialog, so that closing the game there loses nothing.
        Record(CombatHistory.ResultType.Victory);
        var ads = LevelEndAds.AfterResult(CombatHistory.ResultType.Victory, "has3Win = ");
        int score = playScene.scoreManager.Score;
        int stars = playScene.playSceneUI.uiProgressBar.GetNumStarReached();
        int reward = PayReward(stars);
        SaveProgress(score, stars);
        ShowDialog(new WinDialogInfo(LevelIndex, stars, score, reward, playScene.mainCamera, ads.IsSimpleDialog));
        yield return ads.Tail();
        AudioManager.Instance.StopMusic();
        Kernel.Player.RestoreHealth(1);
        yield return UntilAnswered();

        ShowLoading();
        yield return Wait.Seconds(0.5f);
        Publish(new OnGameExitEvent());
        yield return ClearBoard();
        Kernel.Analytics.PassLevel(LevelIndex);
        playScene.bubbleShooter.m_bubbleTurret.ShowFountainEffect(false);
        ReturnToMap(
            new GamePlayResult { playStatus = GamePlayResultType.Win, score = score, levelName = LevelIndex, stars = stars });
    }

    private static int PayReward(int stars)
    {
        int coins = Kernel.Player.GetWinRewardCoins(stars, PlaySceneSettings.Instance.HasBooster(PreGameBoosterType.DoubleCoins));
        if (coins > 0)
        {
            Kernel.Inventory.AddItem(InventoryItemType.Name.Coin, coins);
            Kernel.Analytics.ExtraBonus(nameof(InventoryItemType.Name.Coin), coins, 1.0, BonusTrigger.LevelWon);
        }

        return coins;
    }

    private static void SaveProgress(int score, int stars)
    {
        var levels = Kernel.Levels;
        levels.updateScore(LevelIndex, score);
        levels.updateStars(LevelIndex, stars);
        levels.saveLevelData(LevelIndex, needWrite: true);
        levels.SetMaxPlayedLevel(LevelIndex);
    }

    private IEnumerator ThrowSpareShots()
    {
        yield return Wait.Seconds(0.5f);
        playScene.bubbleShooter.ResetAmmoProbabilityFromUsedColor();
        playScene.bubbleFountain.StartFountain();
        playScene.bubbleShooter.m_bubbleTurret.ShowFountainEffect(true);
        yield return null;
        yield return Until(() => !playScene.bubbleFountain.IsRunning);
    }
}
