/*
 * Builds the story dialog and one portrait template for each character. Story lays out three rows,
 * each with an empty slot for a head and a balloon for its line, and gives both sets to the dialog
 * through PlotDialogContents and PoltHead. SideOf and HeightOf place slots and balloons alike, so
 * a row's head and its words stay level and on opposite sides.
 */
using Head = ZorvikGame.Bubble.PlotCharacterHead.CharacterName.Name;

namespace ZorvikGame.Templates;

/// <summary>The story dialog, in which each head speaks the line beside it, and the heads themselves.</summary>
public static class StoryTemplates
{
    private const float RowSpacing = 214;

    public static void Register(Assets assets)
    {
        assets.AddDialog<PlotDialog>(DialogType.Type.PlotDialog, Story);
        // None stands for no character, so it gets no portrait.
        foreach (var name in Enum.GetValues<Head>().Where(name => name != Head.None))
        {
            assets.RegisterTemplate(PlotCharacterHead.TemplatePath(name), () => Portrait(name));
        }
    }

    private static Node Portrait(Head name)
    {
        var root = new Node(name.ToString()).Add(new Box()).Node;
        // Relies on each registered name ending in "Head": the last four characters are cut off
        // unchecked, so another ending would yield a wrong picture path, and a name under four
        // characters would throw.
        string character = root.Name[..^"Head".Length].ToLowerInvariant();
        // The portrait starts fully transparent and shows only once its fade group's alpha is
        // raised.
        root.Add(new PlotCharacterHead
        {
            headImage = Ui.Image(root, "characters/portraits/" + character),
            fadeGroup = root.Add(new FadeGroup { Alpha = 0 }),
        });
        return root;
    }

    private static void Story(PlotDialog dialog)
    {
        var root = dialog.Node;
        Ui.Pressable(root, "Panel", 0, 0, Screen.Width, Screen.Height, dialog.OnPanelClick);

        var talk = Ui.Layer(root, "Talk");
        dialog.talkContents = talk.Add(new PlotDialogContents
        {
            line1 = Line(talk, 1),
            line2 = Line(talk, 2),
            line3 = Line(talk, 3),
        });

        var heads = Ui.Layer(root, "Heads");
        dialog.poltHead = heads.Add(new PoltHead
        {
            character1 = Slot(heads, 1),
            character2 = Slot(heads, 2),
            character3 = Slot(heads, 3),
        });
        // Added last so that it lies above the pressable panel, which covers the whole screen.
        Ui.RoundButton(root, "Close", "close", Hue.Blue, 222, 372, dialog.Close, 50);
    }

    /// <summary>-1 where the row's head is on the left.</summary>
    private static int SideOf(int row) => row == 2 ? 1 : -1;

    /// <summary>
    /// Row 2 is the middle of the screen: rows 1, 2 and 3 give 214, 0 and -214.
    /// </summary>
    private static float HeightOf(int row) => (2 - row) * RowSpacing;

    private static Node Slot(Node parent, int row)
    {
        var slot = Ui.Box(parent, $"Slot{row}", SideOf(row) * 176, HeightOf(row)).Node;
        slot.LocalScale = new Vector2(0.9f);
        return slot;
    }

    private static DialogLine Line(Node parent, int row)
    {
        // The balloon leans away from the head and its tail points back at it. In row 1 the side
        // is -1, so the head is at x -176, the balloon at 90 and the tail at -168 within it; the
        // tail's picture is mirrored where the side is 1.
        int side = SideOf(row);
        var balloon = Ui.Balloon(parent, $"Line{row}", -side * 90, HeightOf(row), 324, 164);
        Ui.Image(balloon, "dialogs/speech-tail", side * 168).Node.LocalScale = new Vector2(-side, 1);
        return balloon.Add(new DialogLine
        {
            nameText = Ui.Label(balloon, "Name", "", TextStyles.Caption(26), 0, 52, 276, 34),
            dialogContent = Ui.Label(balloon, "Sentence", "", TextStyles.Body(24), 0, -16, 276, 96),
        });
    }
}
