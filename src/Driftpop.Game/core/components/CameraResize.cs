namespace ZorvikGame;

/// <summary>
/// Keeps a camera's visible width when the screen changes its size. It would fight the play screen's own layout.
/// </summary>
public sealed class CameraResize : Component
{
    public float mFixedWidth = 6.4f;
    public Camera? mCamera = Camera.Main;

    private Vector2 mLastScreenSize;

    public void UpdateCameraInfo(Camera? camera)
    {
        var screen = Screen.ShownSize;
        if (screen is { X: > 0, Y: > 0 })
        {
            camera?.Size = screen.Y / screen.X * mFixedWidth * 0.5f;
        }
    }

    protected override void OnCreated() => mLastScreenSize = Screen.ShownSize;

    protected override void OnUpdate()
    {
        if (Screen.ShownSize == mLastScreenSize)
        {
            return;
        }

        mLastScreenSize = Screen.ShownSize;
        UpdateCameraInfo(mCamera);
    }
}
