namespace ZorvikGame;

/// <summary>Switches off the camera that a template carries on the same object.</summary>
public sealed class CameraDisabler : Component
{
    protected override void OnCreated() => Node.Get<Camera>()?.Enabled = false;
}
