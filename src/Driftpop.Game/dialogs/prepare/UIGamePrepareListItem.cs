/*
 * Fills one row from an offer, decides whether it can be chosen and records the choice in the
 * request. UpdateUI clears the row's earlier state, stores the offer and request, then runs the
 * affordability check and the button state on them. A click repeats the check, since the coin
 * count may have changed since the row was filled.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace ZorvikGame.Bubble.Dialog;

/// <summary>A row that offers a booster before a level. Choosing only notes the booster; the map takes the price.</summary>
public sealed class UIGamePrepareListItem : ListRow<UIGamePrepareListItem>
{
    public Image propIcon = null!;
    public Image getBtnIcon = null!;
    public Label propNameTxt = null!;
    public Label propDescTxt = null!;
    public Label consumeCoinsTxt = null!;
    public Label countTxt = null!;
    public Image selectedIcon = null!;
    public Button selectBtn = null!;
    public Node topContainer = null!;

    private GamePrepareInfo? m_ItemInfo;
    private GamePlayDialogInfo? dialogInfo;
    private bool isBuyed;

    private static PlayerInventory m_inventory => Kernel.Inventory;

    public void UpdateUI(GamePrepareInfo offer, GamePlayDialogInfo? request)
    {
        Reset();
        (m_ItemInfo, dialogInfo) = (offer, request);
        propIcon.ShowAtOwnSize(offer.img);
        propNameTxt.Text = offer.name;
        propDescTxt.Text = offer.desc;
        consumeCoinsTxt.SetNumber(offer.consumeCoins);
        checkCanConsume();
        UpdateBtnUI(clicked: false);
    }

    public void Reset()
    {
        topContainer.SetActive(true);
        selectedIcon.Node.SetActive(false);
        selectBtn.Node.SetActive(true);
        selectBtn.Interactable = true;
        getBtnIcon.Grey = isBuyed = false;
    }

    public bool checkCanConsume()
    {
        // Needs an offer, at least its price in coins and an unlocked booster. With a price of 50,
        // 50 coins pass and 49 do not. Nothing is deducted here.
        if (m_ItemInfo is not { } offer || m_inventory.GetItemCount(Item.Coin) < offer.consumeCoins || !IsUnlocked(offer))
        {
            GreyOut();
            return false;
        }

        getBtnIcon.Grey = false;
        return true;
    }

    public void UpdateBtnUI(bool clicked)
    {
        if (clicked)
        {
            topContainer.SetActive(true);
            selectBtn.Node.SetActive(false);
            selectedIcon.Node.SetActive(true);
        }
        else if (m_ItemInfo?.rewardName == Item.Award10 && m_inventory.GetItemCount(Item.Award10) is > 0 and int owned)
        {
            topContainer.SetActive(false);
            countTxt.Text = $"X {owned}";
        }
    }

    public void OnGetBtnClicked()
    {
        // isBuyed stops a second click from noting the choice again. The button is greyed on
        // either path, so a chosen row stays locked until Reset.
        if (checkCanConsume() && !isBuyed)
        {
            AudioManager.Instance.PlayClick();
            dialogInfo?.addBoosterType((PreGameBoosterType)m_ItemInfo!.rewardName);
            UpdateBtnUI(clicked: true);
            isBuyed = true;
        }

        GreyOut();
    }

    private bool IsUnlocked(GamePrepareInfo offer)
    {
        if (offer.rewardName != Item.Award10 || dialogInfo is null)
        {
            return true;
        }

        int level = Kernel.Tables.getUnluckPropsInfo().getUnluckLevelByPropName(Item.Award10);
        // With an unlock level of 12, level 11 is refused and level 12 passes. A value of 0 or
        // less keeps the booster locked.
        return level > 0 && dialogInfo.levelName >= level;
    }

    private void GreyOut()
    {
        getBtnIcon.Grey = true;
        selectBtn.Interactable = false;
    }
}
