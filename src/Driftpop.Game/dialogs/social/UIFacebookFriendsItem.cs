namespace ZorvikGame.Bubble.Dialog;

/// <summary>A friend in the invitation list. The row is drawn once the friend's picture has arrived.</summary>
public sealed class UIFacebookFriendsItem : ListRow<UIFacebookFriendsItem>
{
    public Image friendImage = null!;
    public Label friendName = null!;
    public Toggle toggle = null!;

    private SocialUserInfo? _friendInfo;
    private bool _doUpdateUI;

    public void setupFriendInfo(SocialUserInfo info)
    {
        // Until then the row must not pass for the friend that it showed before.
        if (info.id != _friendInfo?.id)
        {
            UpdateUI(null, "");
        }

        (_friendInfo, _doUpdateUI) = (info, true);
    }

    public void UpdateUI(Picture? picture, string name)
    {
        friendImage.ShowAtOwnSize(picture);
        friendName.Text = name;
    }

    public void SetSelected(bool selected) => toggle.IsOn = selected;

    public bool IsSelected() => toggle.IsOn;

    /// <summary>The check box keeps its own state, so there is nothing to do.</summary>
    public void OnCheckboxBtnClicked()
    {
    }

    protected override void OnUpdate()
    {
        if (!_doUpdateUI || _friendInfo?.squareImage is not { } picture)
        {
            return;
        }

        UpdateUI(picture, _friendInfo.name);
        _doUpdateUI = false;
    }
}
