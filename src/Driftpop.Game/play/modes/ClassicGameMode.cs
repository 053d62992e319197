namespace ZorvikGame.Bubble.Play;

/// <summary>Collect the gems behind the roof row. At the win lightning strikes the roof and the whole board falls.</summary>
public sealed class ClassicGameMode : GameMode
{
    public override LevelDefinition.GameMode mode => LevelDefinition.GameMode.CLASSIC;

    public override void OnEarlySetup(GamePlayScene playScene)
    {
        base.OnEarlySetup(playScene);
        m_gamePlayTarget = playScene.levelTransform.targetObject.Add<CollectionGameTarget>();
    }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnLevelLoadedEvent>().Subscribe(onLevelLoaded);
    }

    protected override void OnGameWin()
    {
        var lightning = m_playScene.SpawnEffect<LightningVisualEffect>(EntityType.Type.VisualEffect_Lightning);
        lightning.m_originatorPosition = new Vector3(0, m_playScene.gameLevel.RoofBubbleHeightWorld, 0);
        lightning.TriggerEffect();
        m_playScene.levelModifyManager.PerformAction(LMDropAllBubbleAction.Create());
    }

    private void onLevelLoaded(OnLevelLoadedEvent e)
    {
        PlaySceneSettings.Instance.IsLevelCanScroll = true;
        m_gamePlayTarget.SetupTarget();
    }
}
