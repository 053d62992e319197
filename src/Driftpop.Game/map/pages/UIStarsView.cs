/*
 * Lights the first stars in the list, taking 5 as 3 and -1 as 0.
 */
namespace ZorvikGame.Bubble;

/// <summary>The three stars of a level button.</summary>
public sealed class UIStarsView : Component
{
    public Picture? starOn;
    public Picture? starOff;
    public List<Image> StarsList = [];

    public static void updateSprite(Picture? sp, Image overrideImg) => overrideImg.ShowAtOwnSize(sp);

    public void updateStarUI(int stars)
    {
        // Without a set picture, the first star's own one becomes the unlit look, so it is read
        // before the loop replaces it.
        starOff ??= StarsList.FirstOrDefault()?.Picture;
        foreach (var (i, star) in StarsList.Index())
        {
            updateSprite(i < Math.Clamp(stars, 0, 3) ? starOn : starOff, star);
        }
    }
}
