namespace ZorvikGame.Bubble.Widget;

/// <summary>One star challenge: its reward, and either its progress or the button that claims it.</summary>
public sealed class UIChallengeListItem : ListRow<UIChallengeListItem>
{
    public UIChallengeMidPanel mMidPanel = null!;
    public UIDialogProp mRightProp = null!;

    /// <summary>What flies off when the reward is claimed; it rests at its parent's origin.</summary>
    public Node mPropItem = null!;

    private ChallengeGameStarsInfo? mItemInfo;
    private ChallengeTableViewContent mTableViewContent = null!;

    public void UpdateUI(ChallengeTableViewContent content, ChallengeGameStarsInfo info, int curStars)
    {
        // The row may still be in the flight of an earlier claim.
        mPropItem.KillTweens();
        mPropItem.LocalXY = Vector2.Zero;
        mRightProp.UpdatePropUI(info.img, info.rewardNumber);
        mMidPanel.UpdateUI(info.desc, curStars, info.requestStars);
        (mItemInfo, mTableViewContent) = (info, content);
    }

    /// <summary>The claim is stored and paid here, so neither a second click nor a closing drawer can change it.</summary>
    public void OnReceiveBtnClicked()
    {
        if (mItemInfo is not { } challenge || !ChallengeTableViewContent.removeListItemInfo(challenge))
        {
            return;
        }

        AudioManager.Instance.PlayClick();
        var profile = Kernel.Player;
        profile.SaveReceivedChallengeStar(challenge.requestStars);
        profile.m_inventory.AddItem(challenge.rewardName, challenge.rewardNumber);
        PlayerProfile.SaveSelectedChallenge(challenge.requestStars);
        Report(challenge);
        doReceivedAnim();
    }

    private static void Report(ChallengeGameStarsInfo challenge)
    {
        var analytics = Kernel.Analytics;
        if (challenge.rewardName == InventoryItemType.Name.Coin)
        {
            analytics.ExtraBonus(challenge.rewardNumber, BonusTrigger.StarChallenge);
        }
        else if (challenge.rewardName != InventoryItemType.Name.None)
        {
            var sale = Kernel.Tables.getSalePropsInfo().getInfoByName(challenge.rewardName);
            string item = InventoryItemType.TypeToName(challenge.rewardName);
            analytics.ExtraBonus(item, challenge.rewardNumber, sale?.UnitPrice ?? 1, BonusTrigger.StarChallenge);
        }
    }

    private void doReceivedAnim()
    {
        var start = mPropItem.Position;
        mPropItem.MoveAlong([start with { X = -2.8f }, start with { X = 5.29f }], 0.7f)
            .Eased(Ease.OutQuart)
            .OnComplete(OnDestory);
    }

    private void OnDestory() => mTableViewContent.HideRow(this);
}
