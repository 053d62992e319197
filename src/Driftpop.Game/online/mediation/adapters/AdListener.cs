namespace ZorvikGame.Advertisement;

/// <summary>Notifications about an adapter's ads. The adapters report through plain actions instead.</summary>
public abstract class AdListener
{
    public virtual void OnReceiveAd(Advertisement ad)
    {
    }

    public virtual void OnFailedToReceiveAd(Advertisement ad)
    {
    }

    public virtual void OnDismissScreen(Advertisement ad)
    {
    }
}
