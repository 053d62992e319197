namespace ZorvikGame.Bubble.Widget;

/// <summary>The side item that asks for the star challenges. Its bar never switches it on or off.</summary>
public sealed class RewardStar : StatusBarItem
{
    public override StatusBar.ItemType itemType => StatusBar.ItemType.REWARD_STARS;

    public override void showBar()
    {
    }

    public override void hideBar()
    {
    }

    public void OnRewardStarsClicked()
    {
        AudioManager.Instance.PlayClick();
        OpenDialog(ChallengeDialogInfo.ForPlayer());
    }
}
