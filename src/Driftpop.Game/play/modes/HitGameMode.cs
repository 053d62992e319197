/*
 * Adds a dragon to the roof board and, at each game start, registers its shields with the bubble
 * finder as points to search from for hanging bubbles.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Break every shield of the dragon. The shields hold bubbles up as the roof does.</summary>
public sealed class HitGameMode : RoofGameMode<HitGameTarget>
{
    public override LevelDefinition.GameMode mode => LevelDefinition.GameMode.HIT;
    public DragonLogic m_dragLogic { get; private set; } = null!;

    public override void OnEarlySetup(GamePlayScene playScene)
    {
        base.OnEarlySetup(playScene);
        // The base call has already put the goal on this same object, so goal and dragon sit side
        // by side.
        m_dragLogic = playScene.levelTransform.targetObject.Add<DragonLogic>();
    }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
    }

    private void OnGameStart(OnGameStartEvent e)
    {
        // Restarts publish the start event too, so the shields are registered again for every
        // play.
        foreach (var shield in m_dragLogic.Shields)
        {
            m_playScene.bubbleFinder.AddHangSearchPoint(shield.m_bubbleDef);
        }

        m_playScene.bubbleFinder.m_searchTopOffset = BubbleFinder.DefaultSearchTopOffset;
    }
}
