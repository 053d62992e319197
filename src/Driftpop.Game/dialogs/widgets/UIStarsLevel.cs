namespace ZorvikGame.Bubble.Dialog;

/// <summary>A row of stars of which the first few are shown.</summary>
public sealed class UIStarsLevel : Component
{
    public List<Image> starsList { get; init; } = [];

    public void init() => UpdateStarsUI(0);

    public void UpdateStarsUI(int stars)
    {
        for (int i = 0; i < starsList.Count; i++)
        {
            starsList[i].Node.SetActive(i < stars);
        }
    }
}
