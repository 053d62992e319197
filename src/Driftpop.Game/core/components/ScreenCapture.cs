namespace ZorvikGame;

/// <summary>Saves a screenshot into the data folder, named by the time.</summary>
public sealed class ScreenCapture : Component
{
    public void Capture()
    {
        string path = Path.Combine(Runtime.DataFolder, $"{Time.UtcNow.ToUnixTimeSeconds()}.png");
        Log.Info("path = " + path);
        Screen.Capture(path);
    }
}
