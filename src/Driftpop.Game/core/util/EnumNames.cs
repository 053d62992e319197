namespace ZorvikGame;

/// <summary>Reads enumeration members from the names that tables, keys and resource paths use for them.</summary>
public static class EnumNames
{
    /// <summary>The member of exactly this name; 0 for any other text, digits included.</summary>
    public static T Parse<T>(string? name)
        where T : struct, Enum => name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : default;
}
