/*
 * Puts a friend's head and description on a dialog when it is attached, then sets the title at
 * layout. Continuing passes the unlock to ConfirmThen, while closing only declines. All of it
 * reads the one friend record carried by the dialog info.
 */
using Head = ZorvikGame.Bubble.PlotCharacterHead.CharacterName;

namespace ZorvikGame.Bubble.Dialog;

public sealed class UnlockFriendDialogInfo(UnlockAnimalFriendInfo info) : DialogInfo(DialogType.Type.UnlockFriend)
{
    public UnlockAnimalFriendInfo info { get; } = info;
}

/// <summary>Introduces a helper friend, who joins when the player continues.</summary>
public sealed class UnlockFriendDialog : Dialog
{
    /// <summary>The place of the head, which has no other children.</summary>
    public Node mFriendHeadImage = null!;
    public Label mTitle = null!;
    public Label mDesc = null!;

    public override DialogType.Type dialogType => DialogType.Type.UnlockFriend;

    private UnlockAnimalFriendInfo mAnimalInfo => ((UnlockFriendDialogInfo)dialogInfo).info;

    public override void onAttachedToWindow()
    {
        // Hides the heads of earlier showings, and must run before the new head is instantiated
        // under the same node, or that would be hidden too.
        foreach (var earlier in mFriendHeadImage.Children)
        {
            earlier.SetActive(false);
        }

        if (Runtime.Assets.FindTemplate(PlotCharacterHead.TemplatePath(mAnimalInfo.typeName)) is not { } head)
        {
            return;
        }

        head.Instantiate(mFriendHeadImage).GetInChildren<FadeGroup>(includeInactive: true)?.Alpha = 1;
        mDesc.Text = mAnimalInfo.Desc;
    }

    public override void OnLayout() => mTitle.Text = $"New Friend: {mAnimalInfo.fullName}";

    public void OnContinueClicked() => ConfirmThen(UnlockFriend);

    public void Close() => Decline();

    private void UnlockFriend()
    {
        // A cast between enums accepts any number, so this range check is what keeps other
        // characters out of the friend type.
        if (mAnimalInfo.typeName is >= Head.Name.AllenHead and <= Head.Name.JoeyHead)
        {
            TukoFriendHelper.Unlock((TukoFriendType)mAnimalInfo.typeName);
        }
        else
        {
            Log.Error("get friend type error!");
        }
    }
}
