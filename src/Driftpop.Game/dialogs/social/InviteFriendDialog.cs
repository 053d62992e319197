/*
 * Fills a list of rows from the social network's friends each time it is attached, and sends an
 * invitation to those whose row is ticked. Rows and friends are matched by index alone, so the
 * friend list must not change between filling and sending. Sending closes the dialog as confirmed,
 * Close as declined.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class InviteFriendDialogInfo() : DialogInfo(DialogType.Type.InviteFriends);

/// <summary>Lists the player's friends and invites the ones that are ticked. Row i always stands for friend i.</summary>
public sealed class InviteFriendDialog : Dialog
{
    public const string InvitationTitle = "This game is awesome!";
    public const string InvitationMessage = "Play it with me now!";

    /// <summary>Holds the rows and takes its height from them.</summary>
    public Node mContent = null!;
    public Toggle selectAllToggle = null!;

    private List<SocialUserInfo> mFriendList = [];

    public override DialogType.Type dialogType => DialogType.Type.InviteFriends;

    /// <summary>The template supplies at least one row.</summary>
    public List<UIFacebookFriendsItem> mListItem { get; } = [];

    private static FacebookManager facebookManager => Kernel.Social;

    public override void onAttachedToWindow()
    {
        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Show_Dialog);
        // A copy, so that later changes to the manager's list cannot shift friends against their
        // rows.
        mFriendList = [.. facebookManager.friendsList];
        Log.Info("InviteFriendDialog:=======>Friend list size = " + mFriendList.Count);
        mContent.SetActive(mFriendList.Count > 0);
        // Rows are only added, never removed. With one row and four friends three clones are made;
        // if two friends remain at the next showing, the last two rows are merely hidden below.
        // Cloning needs an existing row, as [^1] throws on an empty list.
        while (mListItem.Count < mFriendList.Count)
        {
            mListItem.Add(mListItem[^1].Clone());
        }

        foreach (var (index, row) in mListItem.Index())
        {
            row.Node.SetActive(index < mFriendList.Count);
            if (index < mFriendList.Count)
            {
                row.setupFriendInfo(mFriendList[index]);
            }
        }
    }

    public void OnSelectAllClicked()
    {
        // Leaves out the hidden surplus rows, which stand for nobody.
        foreach (var row in mListItem.Take(mFriendList.Count))
        {
            row.SetSelected(selectAllToggle.IsOn);
        }
    }

    public void OnInviteBtnClicked()
    {
        if (!facebookManager.IsLoggedIn)
        {
            Log.Warning("facebook is logout status!");
            return;
        }

        Log.Info("OnInviteBtnClicked:======mFriendList.size=" + mFriendList.Count);
        // The index is always valid, because attaching made at least as many rows as there are
        // friends.
        var chosen = mFriendList.Where((_, index) => mListItem[index].IsSelected()).ToList();
        foreach (var friend in chosen)
        {
            Log.Info("Inveite friend dialog:OnInviteBtnClicked:======select firend name is=" + friend.name);
        }

        // With nobody ticked nothing is sent, and the dialog stays open for a choice.
        if (chosen.Count == 0)
        {
            return;
        }

        facebookManager.SendInvToSpecifayedFirend(
            [.. chosen.Select(friend => friend.id)], InvitationTitle, InvitationMessage, "");
        OnPlayBtnClick();
    }

    public void OnPlayBtnClick() => Confirm();

    public void Close() => Decline();
}
