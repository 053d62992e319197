namespace ZorvikGame.Bubble;

/// <summary>The button at the hub of the prize wheel, with the price of the next spin.</summary>
public sealed class MiddleRoll : Component
{
    /// <summary>Its parent is the price panel.</summary>
    public Label rewardTxt = null!;

    public void updateRewardText(int reward) => rewardTxt.SetNumber(reward);

    public void updateSpinMidlleRoll(bool isFree) => rewardTxt.Node.Parent!.SetActive(!isFree);
}
