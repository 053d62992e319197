namespace ZorvikGame.Bubble.Dialog;

/// <summary>
/// Reads a story file: one command a line, followed by its options and their values. Only blanks separate these,
/// so the words of a sentence are joined by tabs, which are drawn as blanks.
/// </summary>
public static class ParseActionFile
{
    public static string? getActionFileContent(string fileName) => Runtime.Current.Assets.ReadText("PlotAction/" + fileName);

    /// <summary>The tokens of every line. A missing file is logged and has no lines.</summary>
    public static List<List<string>> parseAction(string fileName)
    {
        string? content = getActionFileContent(fileName);
        if (content is null)
        {
            Log.Error($"The story '{fileName}' is missing.");
        }

        List<List<string>> lines = [];
        using var reader = new StringReader(content ?? "");
        while (reader.ReadLine() is { } line)
        {
            lines.Add([.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        }

        return lines;
    }
}
