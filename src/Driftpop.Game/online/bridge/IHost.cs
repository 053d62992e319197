using ZorvikGame.Advertisement.AudienceNetwork;

namespace ZorvikGame.Hosting;

/// <summary>The application around the game: it keeps hearts and countdowns, serves ads and records analytics.</summary>
public interface IHost
{
    /// <summary>The host's screen, which its views are created on.</summary>
    IHostObject CurrentActivity { get; }

    SocialClient Social { get; }

    IAdClient AdClient { get; }

    bool IsNetworkReachable { get; }

    /// <summary>The name of the device's language, such as "English" or "ChineseSimplified".</summary>
    string SystemLanguage { get; }

    /// <summary>True while a screen of the host covers the game and takes the back key.</summary>
    bool CoversGame { get; }

    /// <summary>A key or identifier from the host's settings; empty when there is none.</summary>
    string GetSetting(string key);

    /// <summary>An object of the named host class. Throws when the host has no such class.</summary>
    IHostObject Open(string className, params object?[] args);

    /// <summary>Runs the task after the current call has returned, in order, and never reports its outcome.</summary>
    void Post(Action task);
}
