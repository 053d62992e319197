namespace ZorvikGame.Bubble.Play;

/// <summary>The shots have run out: offers a way to go on, and failing that records the loss and offers a retry.</summary>
public sealed class GameLoseCutScene : LevelEndCutScene
{
    /// <summary>The plays from one offer of a video to the next.</summary>
    public const int PlaysBetweenVideoOffers = 3;
    private const int VideoOfferSeconds = 15;

    /// <summary>
    /// The host sends nothing for a video that fails or is skipped, so the wait for the reward has a limit. It runs only
    /// while the host's screen is gone, since the game plays on beneath a video of any length.
    /// </summary>
    private const float VideoPatienceSeconds = 8;

    private bool _usedHasReplenishment;

    public override PlaySceneCutSceneManager.CutSceneType type => PlaySceneCutSceneManager.CutSceneType.OnGameLose;

    protected override IEnumerator _cutScene()
    {
        yield return null;
        yield return UntilEmpty(Roots.hangRoot, Roots.particleRoot);
        _usedHasReplenishment = false;
        yield return _showFreeVideoOrReplenishment();
        if (_usedHasReplenishment)
        {
            Revive();
            yield break;
        }

        Kernel.Analytics.FailLevel(LevelIndex);
        AudioManager.Instance.StopMusic();
        Record(CombatHistory.ResultType.Lose);
        var ads = LevelEndAds.AfterResult(CombatHistory.ResultType.Lose, "has3Lose = ");
        ShowDialog(new LoseDialogInfo(LevelIndex, ads.IsSimpleDialog, playScene.mainCamera));
        yield return ads.Tail();
        yield return UntilAnswered();
        if (IsConfirmed)
        {
            Retry();
            yield break;
        }

        ShowLoading();
        yield return Wait.Seconds(0.2f);
        yield return UntilEmpty(Roots.effectRoot);
        Publish(new OnGameExitEvent());
        yield return ClearBoard();
        ReturnToMap(new GamePlayResult { playStatus = GamePlayResultType.Lost, levelName = LevelIndex });
    }

    private void Revive()
    {
        playScene.gameMode.OnRevive(ReviveReason.Replenishment);
        playScene.bubbleShooter.OnDropBubble(ReplenishmentReason.Award10, BubbleType.Type.LavaBubble, 1);
        playScene.bubbleShooter.OnDropBubble(ReplenishmentReason.Award10, BubbleType.Type.RegularBubble, 4);
        playScene.pauseBtn.Interactable = true;
    }

    private IEnumerator _showFreeVideoOrReplenishment()
    {
        var data = Kernel.Data;
        int losses =
            Kernel.Player.m_combatHistory.GetContinueResult(CombatHistory.ResultType.Lose, 3, CombatHistory.ResultType.None);
        bool hasBeenLosing = losses + playScene.gameMode.m_playerReviveCount > 1;
        bool canPlayVideo = Kernel.Ads.IsVideoAdAvailable();
        Log.Info("getVideoAdAvailable () = " + canPlayVideo);
        int playsSinceOffer = Kernel.Player.GetPlayCount() - data.GetInt(GameDataService.Keys.LastShowFreeVideoPlayCount, 0);
        if (playsSinceOffer < PlaysBetweenVideoOffers || !hasBeenLosing || !canPlayVideo)
        {
            yield return _showReplenishment();
            yield break;
        }

        // Counted as made once shown, whatever the answer and even when the game ends before one.
        data.SetInt(GameDataService.Keys.LastShowFreeVideoPlayCount, Kernel.Player.GetPlayCount());
        ShowDialog(new FreeVideoAdsDialogInfor(VideoOfferSeconds));
        yield return UntilAnswered();
        if (IsConfirmed)
        {
            yield return PlayVideo();
        }
    }

    private IEnumerator PlayVideo()
    {
        Kernel.Ads.SetRewardListener(() => _usedHasReplenishment = true);
        Kernel.Ads.PlayVideo();
        float waited = 0;
        while (!_usedHasReplenishment && waited < VideoPatienceSeconds)
        {
            yield return null;
            if (HostLink.Host is not { CoversGame: true })
            {
                waited += Time.Delta;
            }
        }

        Kernel.Ads.SetRewardListener(null);
    }

    private IEnumerator _showReplenishment()
    {
        var offer = Kernel.Tables.getSalePropsInfo().getFiledReplenishmentProps();
        if (offer is null || Kernel.Inventory.GetItemCount(InventoryItemType.Name.Coin) < offer.spentCoin)
        {
            yield break;
        }

        ShowDialog(new ReplenishmentDialogInfo(offer, true, ReplenishmentType.Lose));
        yield return UntilAnswered();
        _usedHasReplenishment = IsConfirmed;
    }
}
