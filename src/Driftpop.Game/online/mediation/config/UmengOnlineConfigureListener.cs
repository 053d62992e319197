namespace ZorvikGame.Advertisement;

/// <summary>What the host's agent calls when it has fetched the configuration; hands the text on to the bridge.</summary>
public sealed class UmengOnlineConfigureListener(OnlineConfigAgentAndroidBridge bridge)
{
    private readonly OnlineConfigAgentAndroidBridge _bridge = bridge;

    public void onDataReceived(IHostObject? json)
    {
        if (json is null)
        {
            AdCtrDebug.Log("get config change json is null", "UnmengOnline");
            return;
        }

        _bridge.OnOnlineConfigChanged?.Invoke(json.Call<string>("toString"));
    }
}
