namespace ZorvikGame.Advertisement;

/// <summary>An entry of a list of promoted apps.</summary>
public sealed class AdvItem
{
    public string? url;
    public int weight;
    public string? type;
    public string? name;
    public string? pname;
    public string? optin;
    public string? optout;
    public string[]? tag;
    public int hit;
    public int orgweight;

    public string? toString() => pname ?? name;
}
