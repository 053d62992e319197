namespace ZorvikGame;

/// <summary>The service locator: the one component of a type, made on an object of its own when none is loaded.</summary>
public static class SceneSingleton<T> where T : Component, new()
{
    public static T Instance => Current<T>.Value ??= FindOrCreate();

    private static T FindOrCreate()
    {
        var found = Runtime.Current.Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
            return found[0];
        }

        if (found.Count == 1)
        {
            Log.Info("[Singleton] Using instance already created: " + typeof(T).Name);
            return found[0];
        }

        var node = Node.Create("(singleton) " + typeof(T).FullName);
        node.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T).FullName} is needed in the scene, so '{node.Name}' "
            + "was created to survive scene loads.");
        return node.Add<T>();
    }
}
