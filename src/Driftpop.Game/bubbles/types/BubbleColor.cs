/*
 * Numbers the colours and turns them into names and tints. The codes 1 to 5 are real colours, and
 * a loop from Start up to but not including End visits just these.
 */
namespace ZorvikGame.Bubble;

/// <summary>The five colours that bubbles match by.</summary>
public static class BubbleColor
{
    /// <summary>
    /// One above the highest colour code, so a table of this length also has a slot for None at 0.
    /// </summary>
    public const int MAX_BUBBLE_COLOR = 6;

    public enum Color
    {
        None = 0,
        Red = 1,
        Start = Red,
        Blue = 2,
        Yellow = 3,
        Green = 4,
        Purple = 5,
        End = 6,
    }

    /// <summary>
    /// Null for None adds nothing when BubbleTypeColor joins it to the kind's name.
    /// </summary>
    public static string? colorToName(Color color) => color switch
    {
        Color.Red => "Red",
        Color.Blue => "Blue",
        Color.Yellow => "Yellow",
        Color.Green => "Green",
        Color.Purple => "Purple",
        _ => null,
    };

    /// <summary>The tint for the effects of a bubble of this colour.</summary>
    public static Rgba colorToDisplayColor(Color color) => color switch
    {
        Color.Blue => new Rgba(0f, 0f, 1f, 1f),
        Color.Yellow => new Rgba(1f, 0.92156863f, 0.015686275f, 1f),
        Color.Green => new Rgba(0f, 1f, 0f, 1f),
        Color.Purple => new Rgba(0.67f, 0.031f, 0.95f, 1f),
        _ => new Rgba(1f, 0f, 0f, 1f),
    };
}
