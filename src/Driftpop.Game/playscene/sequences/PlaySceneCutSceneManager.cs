/*
 * Keeps the cut scenes found among the child nodes in one list and looks them up by their type.
 * Init fills the list and hooks each scene's finish event, which is passed on as
 * OnCutSceneFinishEvent, so it has to come before a scene is run or counted. The two running
 * checks scan the same list.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Starts the cut scenes below it by type, and announces the end of each.</summary>
public sealed class PlaySceneCutSceneManager : BaseGameService
{
    private readonly List<BaseGamePlayCutScene> m_cutSceneList = [];

    public enum CutSceneType
    {
        OnGameStart,
        OnGameWin,
        OnGameLose,
        OnGameSurrender,
    }

    public override int InitPriority => -100;

    public override void Init(EventDispatcher e)
    {
        base.Init(e);
        CollectCutScene();
    }

    public void RunCutScene(CutSceneType type) => Find(type).StartCutScene();

    public bool IsCutSceneStopPlayerFireBubble() =>
        m_cutSceneList.Exists(static cutScene => cutScene.IsRunning && cutScene.CanBlockPlayerAction);

    public bool IsCutSceneRuning() => m_cutSceneList.Exists(static cutScene => cutScene.IsRunning);

    public int GetCutSceneRunningCount(CutSceneType type) => Find(type).RunningCount;

    private void CollectCutScene()
    {
        foreach (var cutScene in Node.GetAllInChildren<BaseGamePlayCutScene>())
        {
            m_cutSceneList.Add(cutScene);
            cutScene.m_OnCutSceneFinishEvent += onCutSceneFinish;
        }
    }

    /// <summary>
    /// First throws when no collected scene has the type; with two of one type, the one collected
    /// earlier is used.
    /// </summary>
    private BaseGamePlayCutScene Find(CutSceneType type) => m_cutSceneList.First(cutScene => cutScene.type == type);

    private void onCutSceneFinish(BaseGamePlayCutScene cutScene) => Publish(new OnCutSceneFinishEvent(cutScene));
}

public readonly record struct OnCutSceneFinishEvent(BaseGamePlayCutScene cutScene);
