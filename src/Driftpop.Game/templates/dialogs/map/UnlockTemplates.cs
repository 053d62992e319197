/*
 * Builds the dialogs that announce a new stage, a new booster or a new friend. Stage makes a full
 * window with a countdown and an offer to pay, while Booster and Friend start from the same small
 * notice and fill its stage. Each builder leaves the changing texts and pictures empty and stores
 * references to them in the dialog.
 */
namespace ZorvikGame.Templates;

/// <summary>The dialogs for a new stage, a new booster and a new friend.</summary>
public static class UnlockTemplates
{
    public static void Register(Assets assets)
    {
        assets.AddDialog<UnlockStageDialog>(DialogType.Type.UnlockStage, Stage);
        assets.AddDialog<UnluckPropDialog>(DialogType.Type.UnlockProp, Booster);
        assets.AddDialog<UnlockFriendDialog>(DialogType.Type.UnlockFriend, Friend);
    }

    private static void Stage(UnlockStageDialog dialog)
    {
        var (panel, _) = DialogParts.Window(dialog.Node, "NEW STAGE", 570, -90, dialog.onCloseClicked);
        DialogParts.Shine(panel, y: 140);
        Ui.Icon(panel, "LevelScene/Episodes/episode_2", 0, 140, 220).Node.Floating();
        // Lies on the panel and not on the floating island, so the lock keeps still while the
        // island moves behind it.
        Ui.Image(panel, "map/stage-lock", 0, 104, 0.7f);

        var wait = Ui.Box(panel, "Countdown", y: -34).Node;
        Ui.Label(wait, "Caption", "OPENS BY ITSELF IN", TextStyles.Caption(18), y: 42);
        var clock = Ui.Label(Ui.Well(wait, "Clock", 0, 0, 210, 52), "Time", "", TextStyles.Counter(36));
        dialog.countdownTxt = wait.Add(new CountDownTimerBoard { timerTxt = clock });

        Ui.Label(panel, "Offer", "Fly there right now!", TextStyles.Plain(27), y: -108, width: 330);
        dialog.unlockBtn = DialogParts.MainButton(panel, "Unlock", "", dialog.playUnlockStageClicked, "icons/Coin");
        // The button is made with an empty text, and that text becomes the place for the price. It
        // can only be fetched once the button exists.
        dialog.unlockCoinTxt = Ui.TextOf(dialog.unlockBtn);
    }

    private static void Booster(UnluckPropDialog dialog)
    {
        // Without a close action, the button for receiving the booster is the only way on that is
        // built here.
        var card = DialogParts.Notice(dialog.Node, "", "", onClose: null);
        DialogParts.PeekingLamb(card.Panel, "cheering", hop: 9, seconds: 1.3f);
        (dialog.titleName, dialog.unlockPropDes) = (card.Title, card.Text);

        var icon = Ui.Icon(card.Stage, null, 0, 0, 96);
        // Scales the node and not the icon's size, so a picture made for 96 units shows at 144.
        icon.Node.LocalScale = new Vector2(1.5f);
        icon.Node.Floating();
        DialogParts.Twinkle(card.Stage);
        // The item sits on the icon's node and the gift that refers to it on the stage, so the
        // item has to be made first.
        var booster = icon.Node.Add(new BoosterItem { boosterImage = icon });
        dialog.mBossterStarGift = card.Stage.Add(new BoosterStarGift { item1 = booster });
        DialogParts.MainButton(card.Panel, "Receive", "GREAT!", dialog.OnReceiveClicked).Inviting();
    }

    private static void Friend(UnlockFriendDialog dialog)
    {
        var card = DialogParts.Notice(dialog.Node, "", "", dialog.Close);
        (dialog.mTitle, dialog.mDesc) = (card.Title, card.Text);
        // Only an empty place for the head; the dialog receives the node itself and not an image.
        // The twinkle follows it and so plays in front.
        dialog.mFriendHeadImage = Ui.Box(card.Stage, "Head").Node;
        DialogParts.Twinkle(card.Stage);
        DialogParts.MainButton(card.Panel, "Continue", "HELLO!", dialog.OnContinueClicked).Inviting();
    }
}
