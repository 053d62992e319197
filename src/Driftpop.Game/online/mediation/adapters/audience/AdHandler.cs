namespace ZorvikGame.Advertisement.AudienceNetwork;

/// <summary>Brings the client's notifications to the main thread, for as long as its node lives.</summary>
public sealed class AdHandler : Component
{
    public void Deliver(Action notification) => MainThreadQueue.Post(() =>
    {
        if (this.Exists())
        {
            notification();
        }
    });
}
