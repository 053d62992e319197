namespace ZorvikGame.Bubble;

/// <summary>A reward for having collected <paramref name="requestStars"/> stars in all.</summary>
public sealed record ChallengeGameStarsInfo(
    InventoryItemType.Name rewardName,
    Picture? img,
    string desc,
    int rewardNumber,
    int starLevel,
    int requestStars);

/// <summary>The star challenges in table order.</summary>
public sealed record ChallengeGameStarsSettingList(List<ChallengeGameStarsInfo> challengeSettingList, int reveivedStars = 0);
