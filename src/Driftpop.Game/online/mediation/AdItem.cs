namespace ZorvikGame.Advertisement;

/// <summary>A row of a weighted list: a network's key word and its share of the draws.</summary>
public sealed class AdItem
{
    public string? url;
    public string? type;
    public string? name;
    public string? pname;
    public string? optin;
    public string? optout;
    public string[]? tag;
    public int hit;
    public int weight;
    public int orgWeight;
}
