namespace ZorvikGame.Bubble;

/// <summary>A helper friend and the level at which the friend joins.</summary>
public sealed record UnlockAnimalFriendInfo(
    PlotCharacterHead.CharacterName.Name typeName,
    string fullName,
    string Desc,
    int levelName);

/// <summary>The helper friends in table order.</summary>
public sealed record UnlockAnimalFriendInfoList(List<UnlockAnimalFriendInfo> unluckFriendsSettingList)
{
    public UnlockAnimalFriendInfo? GetFriendInfoByName(TukoFriendType type) =>
        unluckFriendsSettingList.Find(friend => (int)friend.typeName == (int)type);

    public UnlockAnimalFriendInfo? existUnluckLevel(int level) =>
        unluckFriendsSettingList.Find(friend => friend.levelName == level);
}
