namespace ZorvikGame.Advertisement;

/// <summary>How a promoted app presents itself.</summary>
public sealed class AppData
{
    public string? action;
    public string? icon;
    public string? name;
    public string? desc;
    public string? pname;
}
