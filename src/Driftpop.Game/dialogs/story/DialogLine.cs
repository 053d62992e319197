namespace ZorvikGame.Bubble.Dialog;

/// <summary>A member's value is its number in a story file, where the default has none.</summary>
public enum TalkAlignment
{
    BottomCenter,
    BottomLeft,
    MiddleCenter,
    BottomRight,
}

/// <summary>A speech balloon with a speaker's name and a sentence. It is hidden until somebody speaks.</summary>
public sealed class DialogLine : Component
{
    public Label nameText = null!;
    public Label dialogContent = null!;
    public int skipCharNumber = 3;

    public void Clear()
    {
        nameText.Text = dialogContent.Text = "";
        Node.SetActive(false);
    }

    public IEnumerator updateLine(TalkAlignment align, string name, string content)
    {
        var (across, upright) = align switch
        {
            TalkAlignment.BottomLeft => (TextAlign.Left, VerticalAlign.Bottom),
            TalkAlignment.MiddleCenter => (TextAlign.Center, VerticalAlign.Middle),
            TalkAlignment.BottomRight => (TextAlign.Right, VerticalAlign.Bottom),
            _ => (TextAlign.Center, VerticalAlign.Bottom),
        };
        Node.SetActive(true);
        Fill(nameText, name, across, upright);
        yield return null;

        // At either side the sentence keeps its first baseline and grows downwards.
        Fill(dialogContent, content, across, across == TextAlign.Center ? upright : VerticalAlign.Top);
    }

    /// <summary>Types a text, <see cref="skipCharNumber"/> characters a frame and one more in the first.</summary>
    public IEnumerator ShowText(Label text, string textStr)
    {
        for (int shown = skipCharNumber + 1; shown <= textStr.Length; shown += Math.Max(1, skipCharNumber))
        {
            text.Text = textStr[..shown];
            yield return null;
        }

        text.Text = textStr;
    }

    private static void Fill(Label label, string text, TextAlign across, VerticalAlign upright)
    {
        label.Style = label.Style with { Align = across, VerticalAlign = upright };
        label.Text = text;
    }
}
