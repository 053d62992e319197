namespace ZorvikGame.Bubble;

/// <summary>Splits comma-separated text into rows of cells. Cells may be quoted, and are not trimmed.</summary>
public static class CsvParser
{
    public const char CSV_Separator = ',';

    /// <summary>The text of a resource with LF line ends; empty when there is no such resource.</summary>
    public static string ReadCSVfile(string path) =>
        Runtime.Current.Assets.ReadText(path)?.Replace("\r\n", "\n").Replace('\r', '\n') ?? "";

    public static List<string[]> ReadCSV(string text, char separator = CSV_Separator)
    {
        List<string[]> rows = [];
        for (int position = 0; position < text.Length;)
        {
            rows.Add(ParseCSVline(text, separator, ref position));
        }

        return rows;
    }

    public static bool ArrayContains(string mainText, string[] texts) =>
        texts.Any(text => mainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    private static string[] ParseCSVline(string text, char separator, ref int position)
    {
        List<string> cells = [];
        int cellStart = position;
        bool quoted = false;
        while (position < text.Length)
        {
            char character = text[position++];
            if (character == '"')
            {
                // A doubled quote closes and opens again, which leaves the cell quoted.
                quoted = !quoted;
            }
            else if (!quoted && (character == separator || character == '\n'))
            {
                AddCSVtoken(cells, text[cellStart..(position - 1)]);
                cellStart = position;
                if (character == '\n')
                {
                    break;
                }
            }
        }

        if (cellStart < position)
        {
            AddCSVtoken(cells, text[cellStart..position]);
        }

        return [.. cells];
    }

    private static void AddCSVtoken(List<string> cells, string raw)
    {
        string cell = raw.Replace("\"\"", "\"");
        cells.Add(cell is ['"', .. var inner, '"'] ? inner : cell);
    }
}
