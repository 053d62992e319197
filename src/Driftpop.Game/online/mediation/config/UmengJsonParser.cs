namespace ZorvikGame.Advertisement;

/// <summary>Looks up one key of the online configuration, afresh from the host every time.</summary>
public static class UmengJsonParser
{
    /// <summary>The key's members; an empty table when the host has none or its text is no JSON object.</summary>
    public static ParameterTable getMainParamsByKey(string key)
    {
        var table = new ParameterTable();
        string? json = UmengOnlineConfig.GetUmengParams(key);
        if (string.IsNullOrEmpty(json))
        {
            return table;
        }

        bool isObject = JsonText.TryReadObject(json, out var members, out string? problem);
        if (members.Count == 0)
        {
            AdCtrDebug.Log("get umeng main params map fail!  tmp size invalid", AdCtrDebug.AD_DEBUG);
        }

        if (!isObject)
        {
            AdCtrDebug.Log("get umeng  data error,ex=" + problem, AdCtrDebug.UMENG_DEBUG);
            Log.Warning($"online configuration: \"{key}\" is malformed: {problem}");
        }

        foreach (var (name, value) in members)
        {
            table[name] = value.ToString();
        }

        return table;
    }
}
