namespace ZorvikGame.Advertisement;

/// <summary>The members of one key of the online configuration, as texts. An empty member reads as a missing one.</summary>
public sealed class ParameterTable : Dictionary<string, string>
{
    public string? Text(string member) => TryGetValue(member, out string? text) && text.Length > 0 ? text : null;

    public int? Integer(string member) => int.TryParse(Text(member), out int number) ? number : null;

    public string[]? List(string member) => Text(member)?.Split(',');

    public bool IsOn(string member) => Text(member)?.ToLowerInvariant() is "on" or "true" or "1";

    public bool IsOnOrPositive(string member) => IsOn(member) || Integer(member) > 0;

    /// <summary>Whether each of these members is an integer or missing. The first that is neither is logged.</summary>
    public bool HasIntegers(params string[] members)
    {
        string? malformed = Array.Find(members, member => Text(member) is not null && Integer(member) is null);
        if (malformed is not null)
        {
            LogMalformed(malformed);
        }

        return malformed is null;
    }

    public void LogMalformed(string member) =>
        Log.Warning($"online configuration: \"{member}\" is malformed: {Text(member)}");

    public override string ToString() => string.Join(", ", this.Select(member => $"{member.Key}={member.Value}"));
}
