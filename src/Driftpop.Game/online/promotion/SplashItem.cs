/*
 * Plain mutable data for one splash. SplashFileParser fills the fields that its JSON can hold;
 * imgcache, index, optin, optout and hit are not among them.
 */
namespace ZorvikGame.Advertisement;

/// <summary>A splash screen that promotes another game. Splashes sort by their index.</summary>
public sealed class SplashItem : IComparable
{
    public const string DefaultName = "Featured Game";

    public string name = DefaultName;
    public string? img;
    public string? action;
    public string[]? close;
    public string[]? ok;
    public int duration;
    public string? pname;
    public string[]? filters;
    public string? imgcache;
    public int index;
    public string? optin;
    public string? optout;
    public string title = "Free Good Game";
    public string? description;
    public string[]? tag;
    public int hit;

    /// <summary>
    /// Index 2 against index 5 gives -3, so the lower index comes first; null sorts before a
    /// splash.
    /// </summary>
    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SplashItem other => index - other.index,
        _ => throw new ArgumentException("A splash compares only with another splash.", nameof(obj)),
    };
}
