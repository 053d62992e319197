using System.Text.Json;

namespace ZorvikGame.Advertisement;

/// <summary>How a video ad ended.</summary>
public sealed record FinishedVideo(bool WasClicked, bool WasCompleted, double SecondsWatched, double TotalSeconds);

/// <summary>The receiver of the video plugin's messages, on a node of its own that outlives every scene.</summary>
public sealed class VideoPluginManager : Component, IHostMessageReceiver
{
    public const string NodeName = nameof(VideoPluginManager);

    /// <summary>The message for a finished ad; its argument is a <see cref="FinishedVideo"/> as JSON.</summary>
    public const string AdFinishedMessage = "OnAdFinished";

    public static ref Action<FinishedVideo>? AdFinished => ref SingleInstance<Action<FinishedVideo>>.Value;

    public static void MakeReady() => SceneSingleton<VideoPluginManager>.Instance.Node.Name = NodeName;

    public bool Receive(string methodName, string msg)
    {
        if (methodName != AdFinishedMessage)
        {
            return false;
        }

        AdFinished?.Invoke(JsonSerializer.Deserialize<FinishedVideo>(msg)!);
        return true;
    }
}
