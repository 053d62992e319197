using System.Text.Json;
using System.Text.Json.Serialization;

namespace Driftpop.Host;

/// <summary>The host's choices, from the file of this name in the content folder. They are read at every use.</summary>
public sealed class HostSettings
{
    public const string FileName = "HostSettings.json";

    /// <summary>
    /// What the game is told about the connection; online, it offers the social login at every start.
    /// The host itself contacts no network either way.
    /// </summary>
    public bool Online { get; set; }

    public CountdownSettings Countdowns { get; set; } = new();

    public AdSettings Ads { get; set; } = new();

    /// <summary>How many of the latest analytics events are kept in memory.</summary>
    public int AnalyticsCapacity { get; set; } = 200;

    public SocialSettings Social { get; set; } = new();

    public DeviceSettings Device { get; set; } = new();

    /// <summary>What steers the ad mediation, should it be started: a JSON object under each key.</summary>
    public Dictionary<string, JsonElement> OnlineConfiguration { get; set; } = [];

    /// <summary>The application key and the ad and account identifiers, by the names that the game asks for.</summary>
    public Dictionary<string, string> Keys { get; set; } = [];

    /// <summary>A missing or damaged file is logged and gives the defaults, so that the game stays playable.</summary>
    public static HostSettings Load(Assets assets)
    {
        try
        {
            return JsonSerializer.Deserialize(assets.ReadText(FileName) ?? "", HostSettingsJson.Default.HostSettings) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Error($"{FileName} is missing or damaged: {exception.Message}");
            return new HostSettings();
        }
    }
}

// Read by reflection, the settings were the slowest step before the first picture.
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(HostSettings))]
internal sealed partial class HostSettingsJson : JsonSerializerContext;

public sealed class CountdownSettings
{
    public int HeartMinutes { get; set; } = 30;

    public int LuckyRollMinutes { get; set; } = 240;

    public int DiscountMinutes { get; set; } = 1440;

    /// <summary>The wait for stage n, counted from 0, is 20 n + 10 of these.</summary>
    public int StageUnitMinutes { get; set; } = 1;
}

/// <summary>Which kinds of ad the host serves, each as a card of our own.</summary>
public sealed class AdSettings
{
    public bool Video { get; set; } = true;

    public float VideoSeconds { get; set; } = 3;

    public bool GiftBox { get; set; } = true;

    public bool Banner { get; set; }

    public bool Interstitial { get; set; }

    public bool Native { get; set; }

    public bool NativeWithBanner { get; set; }

    public bool NativeWithInterstitial { get; set; }

    public bool Icon { get; set; }
}

public sealed class SocialSettings
{
    public string AppId { get; set; } = "driftpop";

    public string GraphEndpoint { get; set; } = "local://social";

    public SamplePerson Player { get; set; } = new("player", "You");

    public List<SamplePerson> Friends { get; set; } = [];
}

/// <summary>Somebody of the local social network. The score is the level reached.</summary>
public sealed record SamplePerson(string Id, string Name, int Score = 0);

/// <summary>What the ad mediation is told about the device.</summary>
public sealed class DeviceSettings
{
    public string Language { get; set; } = "English";

    public int SystemVersion { get; set; } = 30;

    public List<string> InstalledPackages { get; set; } = [];
}
