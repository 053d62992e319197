/*
 * Looks up a colour's picture by position in a list that is sorted by colour once at setup.
 */
namespace ZorvikGame.Bubble;

/// <summary>The pictures of the five regular colours.</summary>
public sealed class BubbleSpriteManager : BaseGameService
{
    /// <summary>One row for each colour, in any order.</summary>
    public List<ColorSprite> colorSpriteList = [];

    public override int InitPriority => -2000;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        colorSpriteList.Sort(static (a, b) => a.color.CompareTo(b.color));
    }

    public Picture? GetRegularSprite(BubbleColor.Color color)
    {
        if (color == BubbleColor.Color.None)
        {
            Log.Error("cannot get sprite for color none");
            return null;
        }

        // Colour value 1 sits at index 0, which holds only after the sort and with exactly one row
        // for each colour from 1 up.
        return colorSpriteList[(int)color - 1].sprite;
    }

    public sealed record ColorSprite(BubbleColor.Color color, Picture? sprite);
}
