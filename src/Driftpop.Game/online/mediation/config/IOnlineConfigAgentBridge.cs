namespace ZorvikGame.Advertisement;

/// <summary>A second way to the online configuration, through the host's agent. This base has no agent behind it.</summary>
public class IOnlineConfigAgentBridge
{
    public static IOnlineConfigAgentBridge getInstance() => OnlineConfigAgentAndroidBridge.getAndroidInstance();

    public virtual void UpdateOnlineConfig()
    {
    }

    public virtual void UpdateOnlineConfig(string appKey, string channelId)
    {
    }

    public virtual void SetDebugMode(bool debug)
    {
    }

    public virtual string GetConfigParams(string key) => "";

    public virtual void setOnlineConfigListener(Action<string>? listener)
    {
    }

    public virtual void removeOnlineConfigListener()
    {
    }
}
