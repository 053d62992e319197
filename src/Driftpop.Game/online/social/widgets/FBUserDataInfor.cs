/*
 * Holds the values of one friend's row. The constructor sets them all, and each can be replaced
 * later; a change notifies nobody, so whoever shows the row has to draw it again.
 */
namespace ZorvikGame.Bubble.Facebook;

/// <summary>What a row about one friend needs.</summary>
public sealed class FBUserDataInfor(Picture? picture, string userName, string id, int level, int place, bool player)
{
    public Picture? texture { get; set; } = picture;
    public string name { get; set; } = userName;
    public int levelName { get; set; } = level;
    public int rank { get; set; } = place;
    public bool isPlayer { get; set; } = player;
    public string userId { get; set; } = id;

    public void setRank(int value) => rank = value;

    public void setupSprite(Picture? value) => texture = value;

    public void setLevelName(int value) => levelName = value;
}
