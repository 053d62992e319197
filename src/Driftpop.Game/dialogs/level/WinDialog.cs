namespace ZorvikGame.Bubble.Dialog;

public sealed class WinDialogInfo(int level, int stars, int score, int reward, Camera? camera, bool isSimple)
    : NativeAdDialogInfo(isSimple ? DialogType.Type.SimpleWin : DialogType.Type.Win, isSimple, camera)
{
    public int levelName { get; } = level;
    public int starCount { get; } = stars;
    public int gameScore { get; } = score;
    public int rewards { get; } = reward;
}

/// <summary>The result of a won level: the stars land, the score counts up, and Next is the only way on.</summary>
public sealed class WinDialog() : NativeAdDialog(DialogType.Type.Win)
{
    public StarCountView starCountView = null!;
    public Label? levelName;
    public Label? rewardTxt;
    public UIDialogScore scoreNumber = null!;
    public Box mNextBtn = null!;

    private WinDialogInfo winDialogInfo => (WinDialogInfo)dialogInfo;

    public override void onAttachedToWindow()
    {
        starCountView.Init();
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Win_A_Prize);
    }

    public override void OnLayout()
    {
        // The service hosts the routine, since this dialog's panel is not active yet.
        starCountView.updateStarView(mDialogManager!, winDialogInfo.starCount, animate: true);
        levelName?.SetNumber(winDialogInfo.levelName);
        rewardTxt?.SetNumber(winDialogInfo.rewards);
        scoreNumber.Score = winDialogInfo.gameScore;
        scoreNumber.PlayScoreAnim();
        setupNativeUI(mNextBtn);
    }

    public override void onDetachedFromWindow() => SwapNativeAdForBanner();

    public void onPlayNextLevelClicked() => Confirm();
}
