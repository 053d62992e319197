namespace ZorvikGame.Hosting;

/// <summary>Carries the host calls that have a result. Whatever goes wrong, the caller gets the default value.</summary>
public static class AN_ExtpandProxyPool
{
    private static HostObjectCache objPool => Runtime.Current.State<HostObjectCache>();

    public static T? CallRetStatic<T>(string className, string methodName, params object?[] args)
    {
        if (HostLink.Host is null)
        {
            return default;
        }

        try
        {
            return objPool.Get(className).Call<T>(methodName, args);
        }
        catch (Exception exception)
        {
            Log.Warning("CallRetStatic:============>" + exception.Message);
            return default;
        }
    }
}
