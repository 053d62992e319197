/*
 * Fixes the type to FacebookRate and carries login state and coin reward.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class FacebookRateDialogInfo(bool isLogin, int rewardCoin) : DialogInfo(DialogType.Type.FacebookRate)
{
    public bool isLogin { get; } = isLogin;
    public int RewardCoin { get; } = rewardCoin;
}
