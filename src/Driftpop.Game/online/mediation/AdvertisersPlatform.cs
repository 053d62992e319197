namespace ZorvikGame.Advertisement;

/// <summary>The ad networks. A member's name is the network's key word in the online configuration.</summary>
public static class AdvertisersPlatform
{
    public enum Name
    {
        start = 0,
        mq = start,
        admob,
        inmobi,
        vungle,
        builtin,
        facebook,
        gdtmobAdv,
        chartboost,
        mobilecore,
        self,
        end,
        None,
    }

    /// <summary>The member with exactly this name, else <see cref="Name.None"/>.</summary>
    public static Name NameToType(string? name) => Enum.GetNames<Name>().Contains(name) ? Enum.Parse<Name>(name!) : Name.None;

    public static string TypeToName(Name type) => type.ToString();
}
