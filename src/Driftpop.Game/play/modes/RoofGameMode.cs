namespace ZorvikGame.Bubble.Play;

/// <summary>
/// A mode whose board hangs from the roof and scrolls. At the win lightning strikes the roof and the board falls.
/// </summary>
public abstract class RoofGameMode<TGoal> : GameMode
    where TGoal : GamePlayTarget, new()
{
    public override void OnEarlySetup(GamePlayScene playScene)
    {
        base.OnEarlySetup(playScene);
        m_gamePlayTarget = playScene.levelTransform.targetObject.Add<TGoal>();
    }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnLevelLoadedEvent>().Subscribe(OnLevelLoaded);
    }

    protected override void OnGameWin()
    {
        var lightning = m_playScene.SpawnEffect<LightningVisualEffect>(EntityType.Type.VisualEffect_Lightning);
        lightning.m_originatorPosition = new Vector3(0, m_playScene.gameLevel.RoofBubbleHeightWorld, 0);
        lightning.TriggerEffect();
        m_playScene.levelModifyManager.PerformAction(LMDropAllBubbleAction.Create());
    }

    private void OnLevelLoaded(OnLevelLoadedEvent e)
    {
        m_playScene.gameLevel.levelData.configWidth(0, GameLevel.MAX_BUBBLE_IN_WIDTH);
        PlaySceneSettings.Instance.IsLevelCanScroll = true;
        m_gamePlayTarget.SetupTarget();
    }
}
