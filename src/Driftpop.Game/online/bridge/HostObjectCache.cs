namespace ZorvikGame.Hosting;

/// <summary>One object per host class, opened on first use. A class that fails to open is tried again next time.</summary>
internal sealed class HostObjectCache
{
    private readonly Dictionary<string, IHostObject> _objects = [];

    public IHostObject Get(string className)
    {
        if (!_objects.TryGetValue(className, out var hostObject))
        {
            hostObject = _objects[className] = HostLink.Required.Open(className);
        }

        return hostObject;
    }
}
