namespace ZorvikGame;

public static class TextUtils
{
    /// <summary>Reads a row of entries of the form {key=value}. A key that occurs twice is an error.</summary>
    public static Dictionary<string, string> parseParams(string? text)
    {
        Dictionary<string, string> entries = [];
        var rest = text.AsSpan().Trim();
        while (rest.IndexOf('{') is var open and >= 0 && rest.IndexOf('}') is var close and > 0)
        {
            var entry = open < close ? rest[(open + 1)..close] : [];
            if (entry.IndexOf('=') is var split and > 0)
            {
                entries.Add(entry[..split].Trim().ToString(), entry[(split + 1)..].Trim().ToString());
            }

            rest = rest[(close + 1)..];
        }

        return entries;
    }
}
