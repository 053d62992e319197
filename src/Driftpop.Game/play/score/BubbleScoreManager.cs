/*
 * Turns a burst bubble into points, adds them to the running total and pops up a label where the
 * bubble was. AddScoredBubble does all of this in one call, while AddScore changes just the total
 * and its display. OnGameStartEvent sets the total back to zero.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Keeps the score of a play.</summary>
public sealed class BubbleScoreManager : BaseGameService
{
    private const int PointsPerBubble = 10;

    private GamePlayScene playScene = null!;

    public int Score { get; set; }

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        playScene = GamePlayScene.Instance;
    }

    /// <summary>Scores a burst bubble by the combo, shows the points where it was, and returns them.</summary>
    public int AddScoredBubble(BubbleRender bubble)
    {
        // A combo of 0 counts as 1, so a bubble earns at least 10 points; at combo 3 it earns 30.
        int points = Math.Max(1, playScene.comboTracker.ComboCount) * PointsPerBubble;
        ShowScoreForMatchedBubble(bubble, points);
        AddScore(points);
        return points;
    }

    public void AddScore(int points)
    {
        Score += points;
        UpdateScoreUI();
    }

    public void UpdateScoreUI() => playScene.playSceneUI.UpdateBubbleScore();

    private void OnGameStart(OnGameStartEvent e)
    {
        Score = 0;
        UpdateScoreUI();
    }

    private void ShowScoreForMatchedBubble(BubbleRender bubble, int points)
    {
        var label = playScene.SpawnAt<BubbleScoreEntity>(
            EntityType.Type.BubbleScore, playScene.levelTransform.bubblesObjectTr, bubble.Node.Position - Vector3.UnitZ);
        label.Score = points;
    }
}
