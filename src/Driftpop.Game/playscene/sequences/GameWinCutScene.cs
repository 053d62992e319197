namespace ZorvikGame.Bubble.Play;

/// <summary>Lets the board fall and the spare shots fly, pays and saves the win, shows it, and returns to the map.</summary>
/// <remarks>
/// The win is paid and saved the moment it is decided, since the player may close the game during the celebration; what
/// the spare shots add is paid and saved when the celebration ends.
/// </remarks>
public sealed class GameWinCutScene : LevelEndCutScene
{
    private int _paidStars;

    public override PlaySceneCutSceneManager.CutSceneType type => PlaySceneCutSceneManager.CutSceneType.OnGameWin;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnPlayResultChangedEvent>().Subscribe(OnPlayResultChanged);
    }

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
        var (score, stars, reward) = KeepWin();
        if (reward > 0)
        {
            Kernel.Analytics.ExtraBonus(nameof(InventoryItemType.Name.Coin), reward, 1.0, BonusTrigger.LevelWon);
        }

        var ads = LevelEndAds.AfterResult(CombatHistory.ResultType.Victory, "has3Win = ");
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

    private static int RewardFor(int stars) =>
        Kernel.Player.GetWinRewardCoins(stars, PlaySceneSettings.Instance.HasBooster(PreGameBoosterType.DoubleCoins));

    private void OnPlayResultChanged(OnPlayResultChangedEvent e)
    {
        if (e.result == GameState.Win)
        {
            _paidStars = 0;
            Record(CombatHistory.ResultType.Victory);
            KeepWin();
        }
    }

    /// <summary>Saves the score and stars reached so far, and pays whatever of their reward is not paid yet.</summary>
    private (int Score, int Stars, int Reward) KeepWin()
    {
        int score = playScene.scoreManager.Score;
        int stars = Math.Max(_paidStars, playScene.playSceneUI.uiProgressBar.GetNumStarReached());
        int reward = RewardFor(stars);
        int due = reward - RewardFor(_paidStars);
        if (due > 0)
        {
            Kernel.Inventory.AddItem(InventoryItemType.Name.Coin, due);
        }

        _paidStars = stars;
        SaveProgress(score, stars);
        return (score, stars, reward);
    }

    private static void SaveProgress(int score, int stars)
    {
        var levels = Kernel.Levels;

        // The progress counts a level with a best score as won, and a win can be decided before a single point has landed.
        levels.updateScore(LevelIndex, Math.Max(score, 1));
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
