namespace ZorvikGame.Bubble.Dialog;

// No template exists for these types, so the dialog service logs such a request and drops it.

public sealed class ShopDialogInfo(ShopBillingInfo shopBillingInfo) : DialogInfo(DialogType.Type.Shop)
{
    public ShopBillingInfo shopBillingInfo { get; } = shopBillingInfo;

    public static ShopDialogInfo ForShopTable() => new(Kernel.Tables.getShopSettingInfo());
}

public sealed class ChallengeDialogInfo(int curStars, int receivedStarLevel, List<ChallengeGameStarsInfo> settingList)
    : DialogInfo(DialogType.Type.ChallengeDialog)
{
    public int curStars { get; } = curStars;
    public int ReceivedStarLevel { get; } = receivedStarLevel;
    public List<ChallengeGameStarsInfo> settingList { get; } = settingList;

    /// <summary>The player's stars and the challenges that are still unclaimed.</summary>
    public static ChallengeDialogInfo ForPlayer() => new(
        Kernel.Levels.getTotalStars(),
        Kernel.Player.GetReceivedChallengeStar(),
        Kernel.Tables.getChallengeGameStarsInfo().challengeSettingList);
}

public sealed class RewardStarsDialogInfo(int totalStars, List<RewardStarsSetting> settingList) : DialogInfo
{
    public int totalStars { get; } = totalStars;
    public List<RewardStarsSetting> settingList { get; } = settingList;
}
