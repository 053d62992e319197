using System.Text.Json;

namespace ZorvikGame.Advertisement;

/// <summary>Reads the JSON objects that reach the ad code from outside, which may be anything at all.</summary>
internal static class JsonText
{
    /// <summary>On success every value can be turned into text with its <c>ToString</c>.</summary>
    public static bool TryReadObject(string text, out Dictionary<string, JsonElement> members, out string problem)
    {
        members = [];
        try
        {
            // Writing it out again finds broken escapes now, rather than when some value is read.
            var root = JsonSerializer.SerializeToElement(JsonElement.Parse(text));
            foreach (var member in root.EnumerateObject())
            {
                members[member.Name] = member.Value;
            }

            problem = "";
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            problem = exception.Message;
            return false;
        }
    }
}
