namespace ZorvikGame.Bubble.Dialog;

/// <summary>The three talk lines of the story dialog.</summary>
public sealed class PlotDialogContents : Component
{
    public DialogLine line1 = null!;
    public DialogLine line2 = null!;
    public DialogLine line3 = null!;
    private readonly List<DialogLine> lineList = [];

    /// <summary>Also clears away the words of the story before.</summary>
    public void Init()
    {
        if (lineList.Count == 0)
        {
            lineList.AddRange(line1, line2, line3);
        }

        lineList.ForEach(static line => line.Clear());
    }

    /// <summary>Lines count from 1.</summary>
    public IEnumerator updateLine(int lineIndex, TalkAlignment align, string name, string content)
    {
        if (lineIndex >= 1 && lineIndex <= lineList.Count)
        {
            yield return lineList[lineIndex - 1].updateLine(align, name, content);
        }
    }
}
