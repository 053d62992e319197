using System.Text.Json;

namespace ZorvikGame.Bubble;

/// <summary>Plain records as JSON: public members by name, in declaration order.</summary>
public static class DataJson
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string Write<T>(T record, bool indented = false) =>
        JsonSerializer.Serialize(record, indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not JSON of this form.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Compact);

    /// <summary>Reads the text of a shipped resource; damage is logged under the resource's name and gives null.</summary>
    public static T? ReadResource<T>(string path, string text)
        where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Error($"The resource {path} is damaged: {exception.Message}");
            return null;
        }
    }
}
