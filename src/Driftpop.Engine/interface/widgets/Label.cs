namespace Driftpop.Engine;

/// <summary>Rich text in its node's <see cref="Box"/>.</summary>
public sealed class Label : Visual, IPreferredSize
{
    private readonly TextBlock _block = new();

    public string Text
    {
        get => _block.Text;
        set
        {
            _block.Text = value;
            TellLayout();
        }
    }

    public TextStyle Style
    {
        get => _block.Style;
        set
        {
            _block.Style = value;
            TellLayout();
        }
    }

    /// <summary>Wrapped text keeps the width of its box.</summary>
    public Vector2 PreferredSize => Style.Wrap ? _block.Measure(Node.Box.Width) with { X = Node.Box.Width } : _block.Measure();

    /// <summary>Shows a number without allocating.</summary>
    public void SetNumber(long number, string? format = null)
    {
        _block.SetNumber(number, format);
        TellLayout();
    }

    public override void Draw(DrawList list) => _block.Draw(list, Node.World, Node.Box.Rect, Tint);

    private void TellLayout() => Node?.Parent?.Get<Layout>()?.MarkDirty();
}
