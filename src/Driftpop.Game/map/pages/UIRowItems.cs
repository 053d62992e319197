/*
 * Numbers its buttons upwards from startIdx and hides those beyond the last level.
 */
namespace ZorvikGame.Bubble;

/// <summary>A row of level buttons, from left to right.</summary>
public sealed class UIRowItems : Component
{
    public List<UILevelUp> levelUpList = [];

    public void UpdateRowItemUi(int startIdx)
    {
        int lastLevel = Kernel.Levels.getLevelMax();
        foreach (var (offset, button) in levelUpList.Index())
        {
            bool exists = startIdx + offset <= lastLevel;
            // UILevelUp also reads this alpha, and ignores a click on a button at 0.
            button.selfGroup.Alpha = exists ? 1 : 0;
            button.Node.SetActive(exists);
            if (exists)
            {
                button.UpdateUi(startIdx + offset);
            }
        }
    }
}
