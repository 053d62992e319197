namespace ZorvikGame.Bubble.Play;

/// <summary>Opens the pause dialog, on a tap or the back key. From the fourth pause on, every third comes with an ad.</summary>
public sealed class PauseBtn : Component
{
    private const int PausesBetweenAds = 3;

    public Button mButton = null!;

    private int _quiteCount;
    private Routine? adRoutine;

    private static AdvertisementManager mAdvManager => Kernel.Ads;

    public void OnPauseBtnClicked()
    {
        var scene = GamePlayScene.Instance;

        // A pause dialog that is still sliding out switches the button on again, even in the opening of a quick retry.
        if (scene.gameMode is not { IsPlaying: true } || !scene.IsPlayerCanPlay || !mButton.Interactable)
        {
            return;
        }

        bool isAdFree = LevelEndAds.IsAdFree;
        bool isAdDue = _quiteCount >= PausesBetweenAds;
        if (isAdDue)
        {
            if (!isAdFree)
            {
                mAdvManager.ShowGameAd(0);
            }

            _quiteCount = 0;
            Log.Info($"OnPauseBtnClicked click count={_quiteCount}");
        }

        mButton.Interactable = false;
        bool isSimple = !isAdFree && mAdvManager.NeedShowNativeAd(isAdDue);
        scene.Publish(new OnShowDialogUIEvent(new PauseDialogInfo(scene.mainCamera, isSimple)));
        if (isAdDue)
        {
            adRoutine?.Stop();
            adRoutine = StartRoutine(ShowSecondAd());
        }

        _quiteCount++;
    }

    protected override void OnCreated() =>
        Kernel.Countdowns.OnDeviceBackBtnPressed = OnDeviceBackCallback;

    private static IEnumerator ShowSecondAd()
    {
        yield return Wait.Seconds(0.5f);
        mAdvManager.ShowGameAd(1);
    }

    private void OnDeviceBackCallback()
    {
        if (Node.IsActiveInTree && DialogManager.Instance?.getVisibledDialogCount() == 0)
        {
            OnPauseBtnClicked();
        }
    }
}
