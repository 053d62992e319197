/*
 * Registers a builder for a strip of text at the left edge of the screen, on a canvas without a
 * camera, and hands that canvas and the label to a GamePlayDebug on the root.
 */
namespace ZorvikGame.Templates;

/// <summary>The developer's panel, on a canvas of its own over everything in the play scene.</summary>
public static class DebugPanelTemplate
{
    private const int CanvasOrder = 40;
    private const float Margin = 5;
    private const float Width = 220;

    public static void Register(Assets assets) => assets.RegisterTemplate(GamePlayDebug.TemplatePath, Build);

    private static Node Build()
    {
        var root = new Node("DebugPanel");
        var canvas = Ui.Canvas(root, "Canvas", camera: null, CanvasOrder).Node;
        // The box is placed by its centre: 5 + 110 puts it 115 from the left edge, which leaves
        // the margin of 5.
        var area = Ui.Box(canvas, "Area", Margin + Width / 2, 0, Width, Screen.Height - 2 * Margin).Anchor(0, 0.5f).Node;
        Ui.Fill(area, "Shade", Palette.Dusk.Faded(0.72f));
        var style = new TextStyle { Size = 14, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top, LineSpacing = 1.4f };
        var lines = Ui.Label(area, "Counters", "", style);
        lines.Node.Box.Stretch(8);
        root.Add(new GamePlayDebug { panel = canvas, lines = lines });
        return root;
    }
}
