namespace Driftpop.Engine;

/// <summary>Text in the world, at 100 pixels to a unit like a picture.</summary>
public sealed class WorldText : Visual
{
    private static readonly Matrix3x2 PixelsToUnits = Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit);

    private readonly TextBlock _block = new();

    public WorldText()
    {
    }

    public WorldText(string text, TextStyle style) => (Text, Style) = (text, style);

    public string Text
    {
        get => _block.Text;
        set => _block.Text = value;
    }

    public TextStyle Style
    {
        get => _block.Style;
        set => _block.Style = value;
    }

    /// <summary>
    /// The room for wrapping and shrinking, in pixels around the node. Without it the text is aligned to the node.
    /// </summary>
    public Vector2 Box { get; set; }

    /// <inheritdoc cref="TextBlock.SetNumber"/>
    public void SetNumber(long number, string? format = null) => _block.SetNumber(number, format);

    public override void Draw(DrawList list) =>
        _block.Draw(list, PixelsToUnits * Node.World, Rect.Around(Vector2.Zero, Box), Tint);
}
