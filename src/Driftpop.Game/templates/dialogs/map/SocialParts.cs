namespace ZorvikGame.Templates;

/// <summary>The pieces of the social network that several screens share.</summary>
public static class SocialParts
{
    /// <summary>The friends of the social network, by the pictures that its lists show of them.</summary>
    public static readonly string[] FriendPictures =
        ["social/allen", "social/poppy", "social/joey", "social/kiwi", "social/leno"];

    /// <summary>A button named "Login", as it looks while logged out, with the reward for the first login set.</summary>
    public static FacebookLoginBtn LoginButton(Node parent, float x, float y, float width = 276, float height = 70)
    {
        var login = new FacebookLoginBtn { rewardCoin = PlayerSetting.Instance.LoginFbAward };
        var button = Ui.Button(
            parent, "Login", "Connect", Hue.Blue, x, y, login.OnFacebookClicked, width, height, "ui/glyph-friends");
        login.loginStatus = Ui.TextOf(button);
        login.loginReward = Ui.Icon(button.Face!, "ui/coin-pile", width / 2 - 12, height / 2 - 6, height * 0.66f);
        login.canvaGroup = button.Node.Add<FadeGroup>();
        return button.Node.Add(login);
    }

    /// <summary>A frame with room for a profile picture, which is returned.</summary>
    public static Image Portrait(Node parent, float x, float y)
    {
        var frame = Ui.Image(parent, "dialogs/portrait", x, y).Node;
        var picture = Ui.Icon(frame, null, 0, 0, 56);
        Ui.Image(frame, "dialogs/portrait-rim");
        return picture;
    }
}
