/*
 * Plays video cards through one ad unit and tells the game when a video has ended. A call to init
 * gives the unit its id and starts the first load; the play methods all lead to Play, and the
 * unit's Closed event leads to ReportFinished, which starts the next load.
 */
using System.Text.Json;
using Network = ZorvikGame.Advertisement.AdvertisersPlatform.Name;

namespace Driftpop.Host;

/// <summary>The video plugin: it plays the video card, whatever the options, and loads the next video after each.</summary>
internal sealed class VideoPlugin : HostObject
{
    private readonly AdUnit _video;
    private bool _soundEnabled = true;
    private bool _isPaused;

    public VideoPlugin(DesktopHost host)
        : base(host)
    {
        _video = host.AdLibrary.AddUnit(Network.vungle, AdKind.Video);
        _video.Closed += ReportFinished;
    }

    public IHostObject instance() => this;

    public void init(string? appId, string pluginVersion)
    {
        _video.Id = appId;
        _video.Load();
    }

    /// <summary>
    /// Pausing hides a loaded video from this check without unloading it, so onResume makes it
    /// available again.
    /// </summary>
    public bool isVideoAvailable() => _video.IsLoaded && !_isPaused;

    public void playAd(bool incentivized, string user) => Play();

    public void playAdEx(string options) => Play();

    public void playAdEx(
        bool incentivized, int orientation, bool large, string user, string title, string text, string close, string goOn) =>
        Play();

    public bool isSoundEnabled() => _soundEnabled;

    public void setSoundEnabled(bool enabled) => _soundEnabled = enabled;

    public void onPause() => _isPaused = true;

    public void onResume() => _isPaused = false;

    // The window is always upright.
    public void setAdOrientation(int orientation)
    {
    }

    private void Play() => _video.Show(cards => cards.ShowVideo(Settings.Ads.VideoSeconds));

    /// <summary>
    /// The card gives the player no way to cut it short, so completion is always reported, and the
    /// configured length is passed twice instead of a measured time.
    /// </summary>
    private void ReportFinished()
    {
        float seconds = Settings.Ads.VideoSeconds;
        var finished = new FinishedVideo(WasClicked: false, WasCompleted: true, seconds, seconds);
        Host.Send(VideoPluginManager.AdFinishedMessage, JsonSerializer.Serialize(finished), VideoPluginManager.NodeName);
        _video.Load();
    }
}
