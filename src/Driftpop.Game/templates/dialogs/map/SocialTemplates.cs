/*
 * Builds three dialogs around friends: one to log in, one that also asks for a rating, and one to
 * invite friends from a list. Register ties each dialog class to its builder. The two login
 * dialogs share the arch of faces drawn by Friends and take their button from SocialParts. The
 * invite dialog fills its list with rows from FriendRow, which also serves as the template for
 * more rows.
 */
namespace ZorvikGame.Templates;

/// <summary>The dialogs for logging in and for inviting friends.</summary>
public static class SocialTemplates
{
    public static void Register(Assets assets)
    {
        assets.AddDialog<LoginFacebookDialog>(DialogType.Type.LoginFacebook, Login);
        assets.AddDialog<FacebookRateDialog>(DialogType.Type.FacebookRate, LoginAndRate);
        assets.AddDialog<InviteFriendDialog>(DialogType.Type.InviteFriends, Invite);
    }

    private static void Login(LoginFacebookDialog dialog)
    {
        const string offer = "Race your friends!\nYour first login earns coins.";
        var card = DialogParts.Notice(dialog.Node, "JOIN FRIENDS", offer, dialog.Close);
        Friends(card.Stage, y: -16);
        // The notice comes without a button, so the footer is made here just to hold the login
        // button.
        dialog.loginBtn = SocialParts.LoginButton(DialogParts.Footer(card.Panel, overAd: false).Node, 0, -6);
    }

    /// <summary>
    /// Has two halves in one window: faces, hint and login button above, rating stars and rate
    /// button below. All of them sit on the panel at fixed heights, so a new item means moving its
    /// neighbours.
    /// </summary>
    private static void LoginAndRate(FacebookRateDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "FRIENDS", 600, -30, dialog.Close);
        DialogParts.Shine(panel, y: 180);
        Friends(panel, y: 186);
        Ui.Label(panel, "LoginHint", "See how far your friends got!", TextStyles.Plain(24), y: 104, width: 340);
        dialog.loginBtn = SocialParts.LoginButton(panel, 0, 38);
        NoticeTemplates.RatingStars(panel, -62, 0.66f);
        Ui.Label(panel, "RateHint", "Do you enjoy Driftpop?", TextStyles.Plain(24), y: -132, width: 340);
        Ui.Button(panel, "Rate", "Rate us", Hue.Gold, 0, -198, dialog.OnRateBtnClicked, height: 70);
    }

    /// <summary>The friends on an arch, each as the lists show them.</summary>
    private static void Friends(Node parent, float y)
    {
        foreach (var (i, friend) in SocialParts.FriendPictures.Index())
        {
            // Counts from the middle, so the arch stays centred for any number of pictures. Five
            // friends get -2, -1, 0, 1 and 2.
            float place = i - (SocialParts.FriendPictures.Length - 1) / 2f;
            // The square bends the row into an arch: the middle face is at y + 6, its neighbours 5
            // lower and the outer two 20 lower, at x -134 and 134.
            var face = Ui.Icon(parent, friend, place * 67, y + 6 - place * place * 5, 60).Node;
            face.LocalAngle = place * -6;
            // Each face gets a slightly different value, from 1.6 to 2.4 for five friends, so that
            // they don't bob in step.
            face.Floating(2 + place * 0.2f);
        }
    }

    private static void Invite(InviteFriendDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "INVITE", 610, -90, dialog.Close);
        Ui.Label(panel, "SelectAllCaption", "Select all", TextStyles.Caption(22), 48, 222);
        dialog.selectAllToggle = Ui.CheckBox(panel, "SelectAll", 132, 222);
        // The handler drops the new value that the event brings, as OnSelectAllClicked takes no
        // argument.
        dialog.selectAllToggle.Changed += _ => dialog.OnSelectAllClicked();

        // The first row covers the note.
        Ui.Label(panel, "Empty", "No friends to invite yet.", TextStyles.Plain(24), y: 150, width: 300);
        dialog.mContent = Ui.List(panel, "Friends", 0, 16, 352, 352, spacing: 4).Content.Node;
        // Puts a first row in by hand and enters its component in mListItem, so the dialog has one
        // row from the start. Require finds the component that FriendRow has just added.
        dialog.mListItem.Add(dialog.mContent.AddChild(FriendRow()).Require<UIFacebookFriendsItem>());
        DialogParts.MainButton(panel, "Invite", "INVITE", dialog.OnInviteBtnClicked, "ui/glyph-friends");
    }

    /// <summary>
    /// The row carries a template of itself, from which more rows can be made. FriendRow is passed
    /// there as a method and not called, so building one row doesn't build another without end.
    /// </summary>
    private static Node FriendRow()
    {
        var row = Ui.Root("Friend");
        // A row is 340 wide in a list of 352, which leaves 6 at each side. With the spacing of 4 a
        // row takes 78, so four rows fit and part of a fifth shows that the list goes on.
        row.Box.Size = new Vector2(340, 74);
        Ui.Card(row, "Card", 0, 0, 340, 74);
        row.Add(new UIFacebookFriendsItem
        {
            source = new Template(FriendRow),
            friendImage = SocialParts.Portrait(row, -126, 0),
            friendName = Ui.Label(row, "Name", "", TextStyles.Plain(29) with { Align = TextAlign.Left }, 10, 0, 180),
            toggle = Ui.CheckBox(row, "Tick", 132, 0),
        });
        return row;
    }
}
