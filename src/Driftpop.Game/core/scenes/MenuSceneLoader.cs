/*
 * Waits for the services on the title scene's object before the scene's own pre-set-up stage
 * starts. The load and unload steps add only a log line, written when the method is called and not
 * when its routine first runs.
 */
namespace ZorvikGame;

/// <summary>Starts the title scene's services.</summary>
public sealed class MenuSceneLoader : SceneLoader
{
    public override SceneInfo.Type type => SceneInfo.Type.MainMenu;

    public override IEnumerator OnPreLoadScene(BaseScene scene, SceneSettings? settings)
    {
        Log.Info("OnPreLoadScene menu scene");
        yield return SetupGameService(scene);
        yield return base.OnPreLoadScene(scene, settings);
    }

    public override IEnumerator OnLoadScene(BaseScene scene)
    {
        Log.Info("OnLoadScene menu scene");
        return base.OnLoadScene(scene);
    }

    public override IEnumerator OnUnLoadScene(BaseScene scene)
    {
        Log.Info("onUnLoadScene");
        return base.OnUnLoadScene(scene);
    }
}
