/*
 * Shows one booster through BoosterStarGift and clears its inventory lock by way of ConfirmThen
 * when the player takes it.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class UnluckPropDialogInfo(UnlockPropInfo info) : DialogInfo(DialogType.Type.UnlockProp)
{
    public UnlockPropInfo PropInfo { get; } = info;
}

/// <summary>Presents a booster that has just become available.</summary>
public sealed class UnluckPropDialog : Dialog
{
    public Label unlockPropDes = null!;
    public Label titleName = null!;
    public BoosterStarGift mBossterStarGift = null!;

    public override DialogType.Type dialogType => DialogType.Type.UnlockProp;

    private UnlockPropInfo Prop => ((UnluckPropDialogInfo)dialogInfo).PropInfo;

    /// <summary>
    /// Must precede OnLayout, whose picture lookup needs the tables fetched here.
    /// </summary>
    public override void onAttachedToWindow() => mBossterStarGift.Init();

    public override void OnLayout()
    {
        // Wraps the booster as a one-entry reward, so the gift view hides its second item; the
        // count passed is 0.
        mBossterStarGift.updateRewardItem(new RewardStarsSetting(0) { rewardInfoList = [new(Prop.propsType, 0)] });
        unlockPropDes.Text = $"Congratulations to unlock {Prop.propsName}";
        titleName.Text = "New Props";
    }

    public void OnReceiveClicked() => ConfirmThen(() =>
        Kernel.Inventory.SetItemLock(Prop.propsType, false));
}
