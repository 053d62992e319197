/*
 * Draws a score entry at once in setupScoreInfo, then checks in OnUpdate until the entry's picture
 * has arrived and draws it a second time.
 */
namespace ZorvikGame.Bubble.Facebook;

/// <summary>One line of the score list: picture, name, level and rank. The picture is added when it arrives.</summary>
public sealed class FBUserInforPanel : Component
{
    /// <summary>
    /// Leaves the rank label as it is, for a redraw that does not know the rank.
    /// </summary>
    public const int KeepRank = -1;

    public Image headImage = null!;
    public Label userName = null!;
    public Label levelName = null!;
    public Label rankName = null!;

    private AppScoreEntry? mFbScore;
    /// <summary>
    /// True from setup until the redraw with the picture is done, so that redraw happens once per
    /// entry.
    /// </summary>
    private bool mNeedWaiteUpdateImage;

    public string userId { get; private set; } = "";

    public void setupScoreInfo(AppScoreEntry? scoreInfo, int rank)
    {
        (mFbScore, mNeedWaiteUpdateImage) = (scoreInfo, true);
        updateUI(scoreInfo, rank);
    }

    public void updateUI(AppScoreEntry? scoreInfo, int rank)
    {
        Node.SetActive(scoreInfo is not null);
        if (scoreInfo is null)
        {
            return;
        }

        if (scoreInfo.squareImage is { } picture)
        {
            headImage.ShowAtOwnSize(picture);
        }

        userName.Text = scoreInfo.UserName;
        // A value of 0 is shown as level 1.
        levelName.SetNumber(scoreInfo.value == 0 ? 1 : scoreInfo.value);
        if (rank != KeepRank)
        {
            rankName.SetNumber(rank);
        }

        userId = scoreInfo.UserId;
    }

    protected override void OnUpdate()
    {
        // A hidden panel has no entry and stops here.
        if (!mNeedWaiteUpdateImage || mFbScore?.squareImage is null)
        {
            return;
        }

        updateUI(mFbScore, KeepRank);
        mNeedWaiteUpdateImage = false;
    }
}
