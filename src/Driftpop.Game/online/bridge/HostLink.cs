namespace ZorvikGame.Hosting;

/// <summary>The host that is installed in the running game. Without one the game still runs, offline.</summary>
public static class HostLink
{
    /// <summary>The kernel node that the host addresses its messages to.</summary>
    public const string ServicesNodeName = "KernelServices";

    public static IHost? Host
    {
        get => Runtime.Current.State<Link>().Host;
        set => Runtime.Current.State<Link>().Host = value;
    }

    /// <summary>The host, for code that only the host itself can have started.</summary>
    public static IHost Required => Host ?? throw new InvalidOperationException("No host is installed.");

    public static string GetSetting(string key) => Host?.GetSetting(key) ?? "";

    /// <summary>Posts a call without a result to a host class.</summary>
    public static void Post(string className, string methodName, object?[] args)
    {
        var link = Runtime.Current.State<Link>();
        link.Host?.Post(() => link.Objects.Get(className).Call(methodName, args));
    }

    private sealed class Link
    {
        public readonly HostObjectCache Objects = new();
        public IHost? Host;
    }
}
