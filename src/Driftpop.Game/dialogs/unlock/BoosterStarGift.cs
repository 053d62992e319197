/*
 * Fills one or two item views from a reward list, looking each picture up in the resource tables
 * that Init must fetch before updateRewardItem runs.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>Shows the first one or two items of a reward.</summary>
public sealed class BoosterStarGift : Component
{
    public BoosterItem item1 = null!;
    public BoosterItem? item2;

    private ResourceManager gameResource = null!;

    public void Init() => gameResource = Kernel.Tables;

    public void updateRewardItem(RewardStarsSetting setting)
    {
        var rewards = setting.rewardInfoList;
        // The list needs at least one entry, since an empty one throws here; entries past the
        // second are ignored.
        Show(item1, rewards[0]);
        if (item2 is not null && rewards.Count > 1)
        {
            Show(item2, rewards[1]);
        }
        else
        {
            // Hides what an earlier two-item reward may have left showing.
            item2?.Node.SetActive(false);
        }
    }

    private void Show(BoosterItem item, RewardStarInfo reward) =>
        item.updateImageText(reward.rewardNumber, gameResource.getInventoryImage(reward.rewardName));
}

/// <summary>An item's picture and a count.</summary>
public sealed class BoosterItem : Component
{
    public Label? needNumber;
    public Image boosterImage = null!;

    public void updateImageText(int count, Picture? sprite)
    {
        needNumber?.SetNumber(count);
        boosterImage.ShowAtOwnSize(sprite);
        Node.SetActive(true);
    }
}
