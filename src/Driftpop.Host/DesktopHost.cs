using ZorvikGame.Advertisement.AudienceNetwork;

namespace Driftpop.Host;

/// <summary>Provides on the desktop what a phone would: the host's classes by name, all of them local.</summary>
public sealed class DesktopHost : IHost
{
    /// <summary>The preference that holds the saved hearts, which a check of the saved game reads as it stands.</summary>
    public const string HeartsKey = "Host.Hearts";

    private readonly Dictionary<string, IHostObject> _classes;
    private readonly HostLoop _loop;

    public DesktopHost(HostSettings settings)
    {
        Settings = settings;
        var node = Node.Create("Host");
        node.KeepAcrossScenes();
        _loop = node.Add(new HostLoop(PressBack));
        Cards = new HostCards(node);
        Social = new LocalSocialClient(this);
        Analytics = new GameDataAnalytics(this);
        AdLibrary = new AdLibrary(this);
        CurrentActivity = new Activity(this);
        _classes = new()
        {
            [AN_GamePushProxy.CLASS_NAME] = new GamePushReceiver(this),
            [AN_LeaderboardsProxy.CLASS_NAME] = new GameLeaderboards(this),
            [AN_VungleAdProxy.DEFAULT_PKG_NAME + AN_VungleAdProxy.CLASS_NAME] = new GameAdvertisement(this),
            [AN_GameAnalytics.PKG_NAME + AN_GameAnalytics.CLASS_NAME] = Analytics,
        };
    }

    /// <summary>Raised for every call that reaches an object of the host, just before it runs.</summary>
    public event Action<HostCall>? Called;

    /// <summary>The host of the current runtime.</summary>
    public static DesktopHost Current => (DesktopHost)HostLink.Required;

    public HostSettings Settings { get; }

    public HostCards Cards { get; }

    public LocalSocialClient Social { get; }

    public GameDataAnalytics Analytics { get; }

    public AdLibrary AdLibrary { get; }

    /// <summary>Whether the back key offers to quit. Closing the window quits regardless.</summary>
    public bool QuitAllowed { get; set; }

    public IHostObject CurrentActivity { get; }

    public bool IsNetworkReachable => Settings.Online;

    public string SystemLanguage => Settings.Device.Language;

    public bool CoversGame => Cards.Modal is not null;

    SocialClient IHost.Social => Social;

    IAdClient IHost.AdClient => AdLibrary;

    public string GetSetting(string key) => Settings.Keys.GetValueOrDefault(key) ?? "";

    public IHostObject Open(string className, params object?[] args) =>
        _classes.GetValueOrDefault(className)
        ?? AdLibrary.Open(className)
        ?? throw new TypeLoadException($"The host has no class {className}.");

    public void Post(Action task) => _loop.AtEndOfFrame(task);

    /// <summary>Runs the task in the next frame, as the answer of a real service would come later.</summary>
    public void Later(Action task) => _loop.InNextFrame(task);

    /// <summary>Calls a method of whichever component of the named node has it.</summary>
    public void Send(string methodName, string msg = "", string nodeName = HostLink.ServicesNodeName)
    {
        var receivers = _loop.Runtime.Scenes.FindNamed(nodeName)?.GetAll<IHostMessageReceiver>() ?? [];
        if (!receivers.Exists(receiver => receiver.Receive(methodName, msg)))
        {
            Log.Warning($"Nothing on \"{nodeName}\" took the host's message \"{methodName}\".");
        }
    }

    internal void Announce(HostCall call) => Called?.Invoke(call);

    private void PressBack()
    {
        if (Cards.Modal is { } card)
        {
            card.PressBack();
        }
        else if (QuitAllowed)
        {
            Cards.ShowQuitConfirmation();
        }
    }

    private sealed class Activity(DesktopHost host) : HostObject(host)
    {
        public IHostObject getApplicationContext() => this;
    }
}
