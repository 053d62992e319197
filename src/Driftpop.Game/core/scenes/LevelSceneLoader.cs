/*
 * Extends the pre-load step of the level scene: it waits for the scene's services, then hands the
 * background picture to LevelScene, and runs the base step last, because that one raises the flag
 * that SceneManagerService waits for.
 */
namespace ZorvikGame;

/// <summary>Starts the world map's services and gives it its background.</summary>
public sealed class LevelSceneLoader : SceneLoader
{
    public override SceneInfo.Type type => SceneInfo.Type.Level;

    public override IEnumerator OnPreLoadScene(BaseScene scene, SceneSettings? settings)
    {
        yield return SetupGameService(scene);
        LoadBackground();
        yield return base.OnPreLoadScene(scene, settings);
    }

    private static string GetBackgrondTextPath(string fileName) => GameUtil.PictureUrl("LevelScene/BG/", fileName);

    private void LoadBackground() =>
        LevelScene.Instance!.SetupBackground(Runtime.Assets.RequirePicture(GetBackgrondTextPath("episode_bg.jpg")));
}
