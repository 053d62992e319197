/*
 * Runs the sale of the single offer carried by a ReplenishmentDialogInfo. Attaching picks coins as
 * the payment and sets up the images and buttons; layout then fills in the description and price.
 * A buy click leads through consumeCoin, which takes the coins, hands over hearts or a booster,
 * and closes with Result_OK. For a revive it hands over nothing, and the requester acts on the
 * result. In game mode the dialog also shows the top bar and has to hide it again.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble.Dialog;

/// <summary>Sells one offer for coins: a booster, hearts, or the shots that revive a lost level.</summary>
public sealed class DialogReplenishment : Dialog
{
    public Label CoinText = null!;
    public Label DescText = null!;
    public Node addObj = null!;
    public Image secondPropImg = null!;
    public Image productImage = null!;
    public Button coinBtn = null!;
    public Button freeVideoBtn = null!;

    public enum ConsumeType
    {
        Coin = 1,
        Money,
    }

    public override DialogType.Type dialogType => DialogType.Type.Replenishment;

    /// <summary>
    /// Reset to Coin on each attach, so another value has to be set after that.
    /// </summary>
    public ConsumeType curConsumeType { get; set; }

    private static int Coins => Kernel.Inventory.GetItemCount(Item.Coin);

    private ReplenishmentDialogInfo mReplenishmentDialogInfo => (ReplenishmentDialogInfo)dialogInfo;
    private ReplenishmentPropsInfo mReplenishmentPropsInfo => mReplenishmentDialogInfo.replenishmentPropsInfo;
    private bool isGameMode => mReplenishmentDialogInfo.isGameMode;
    private int Price => mReplenishmentPropsInfo.spentCoin;

    /// <summary>The offer is the revive, whose shots the requester adds.</summary>
    private bool mIsReplenishmentMode => mReplenishmentPropsInfo.replenishmentName == Item.None;

    public override void onAttachedToWindow()
    {
        if (isGameMode)
        {
            ShowTopBar();
        }

        curConsumeType = ConsumeType.Coin;
        updatePropsImage();
        updateBtnUI();
    }

    public override void OnLayout()
    {
        DescText.Text = mReplenishmentPropsInfo.replenishmentDesc;
        if (curConsumeType == ConsumeType.Coin)
        {
            CoinText.SetNumber(Price);
        }
    }

    // A declined revive leaves the bar for the lose dialog that follows.
    public override void onDetachedFromWindow()
    {
        if (isGameMode && !mIsReplenishmentMode)
        {
            HideTopBar();
        }
    }

    public void onBuyBtnClicked()
    {
        AudioManager.Instance.PlayClick();
        if (curConsumeType == ConsumeType.Money)
        {
            SendDialogMessage(new OnShowDialogUIEvent(new FailToBuyDialogInfo()));
        }
        else
        {
            consumeCoin();
        }
    }

    public void OnFreeClicked() => Confirm();

    public void Close() => Decline();

    private static void ShowItem(Image image, Item item) =>
        image.ShowAtOwnSize(Kernel.Tables.getInventoryImage(item));

    private void updatePropsImage()
    {
        // Lose and FreeVideo show two pictures joined by addObj, while Normal shows just the
        // offered item.
        bool isPair = mReplenishmentDialogInfo.replenishmentType is ReplenishmentType.Lose or ReplenishmentType.FreeVideo;
        addObj.SetActive(isPair);
        // The parent is switched rather than the image, so whatever else sits under it goes too.
        // The image must therefore have a parent node.
        secondPropImg.Node.Parent!.SetActive(isPair);
        ShowItem(productImage, isPair ? Item.LavaBubble : mReplenishmentPropsInfo.replenishmentName);
        if (isPair)
        {
            ShowItem(secondPropImg, Item.None);
        }
    }

    private void updateBtnUI()
    {
        freeVideoBtn.Node.SetActive(mReplenishmentDialogInfo.replenishmentType == ReplenishmentType.FreeVideo);
        // Evaluated on attach only; a balance that changes while the dialog is open does not
        // update the button here.
        coinBtn.Interactable = Coins >= Price;
    }

    private void consumeCoin()
    {
        int before = Coins;
        coinBtn.Interactable = before > Price;
        // Checks the balance at the time of the click. With too few coins nothing is taken or
        // given, and the dialog stays open.
        if (before < Price)
        {
            return;
        }

        var offer = mReplenishmentPropsInfo;
        Kernel.Inventory.ConsumeItem(Item.Coin, Price);
        // Hearts go to the player's health and other items to the inventory. A revive matches
        // neither branch: at a price of 10, a player with 25 coins keeps 15 and gets the shots
        // from the requester.
        if (offer.replenishmentName == Item.Heart)
        {
            Kernel.Player.RestoreHealth(offer.replenishmentNumber);
        }
        else if (!mIsReplenishmentMode)
        {
            Kernel.Inventory.AddItem(offer.replenishmentName, offer.replenishmentNumber);
        }

        closeAndSendOkMsg();
    }

    private void closeAndSendOkMsg()
    {
        // onDetachedFromWindow leaves the bar alone for a revive, so a paid one has to hide it
        // here.
        if (isGameMode && mIsReplenishmentMode)
        {
            HideTopBar();
        }

        CloseWith(OnDialogResultEvent.ResultCode.Result_OK);
    }
}
