namespace ZorvikGame.Bubble;

/// <summary>A booster that the gift box can give before a level.</summary>
public sealed record GamePrepareInfo(
    InventoryItemType.Name rewardName,
    Picture? img,
    string name,
    string desc,
    int consumeCoins,
    int buyCount);

/// <summary>The pre-game boosters in table order.</summary>
public sealed record GamePrepareInfoList(List<GamePrepareInfo> GamePrepareSettingList);
