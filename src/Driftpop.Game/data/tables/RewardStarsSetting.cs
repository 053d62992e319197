namespace ZorvikGame.Bubble;

/// <summary>An amount of one item.</summary>
public readonly record struct RewardStarInfo(InventoryItemType.Name rewardName, int rewardNumber);

/// <summary>The items that a number of stars is worth.</summary>
public sealed record RewardStarsSetting(int needStars)
{
    public List<RewardStarInfo> rewardInfoList { get; init; } = [];
}

/// <summary>A list of star rewards.</summary>
public sealed record RewardStarsSettingList(List<RewardStarsSetting> rewardSettingList)
{
    public static RewardStarsSettingList? deserializeToObj(string text) => DataJson.Read<RewardStarsSettingList>(text);

    public string toSerialize() => DataJson.Write(this);
}
