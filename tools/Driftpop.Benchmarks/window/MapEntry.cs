namespace Driftpop.Benchmarks;

internal static class MapEntry
{
    /// <summary>Goes straight to the map from wherever the game is.</summary>
    public static void EnterMap(this GameDriver game)
    {
        game.Service<SceneManagerService>().LoadScene(SceneInfo.Type.Level, null, 0);
        game.WaitForScene<LevelScene>();
    }
}
