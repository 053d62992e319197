/*
 * Shows a snapshot of the play's counters and rewrites the label only when the snapshot changes.
 * Each late update, Count gathers the values from the scene's managers into a Counters record,
 * which is compared by value with the last one shown and turned into text by Lines. The panel is
 * visible while this component is enabled.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A developer's panel of the play's counters. No scene carries it: place its template in the play scene.</summary>
public sealed class GamePlayDebug : Component
{
    public const string TemplatePath = "GamePlay/DebugPanel";

    public Node panel = null!;
    public Label lines = null!;
    private GamePlayScene gamePlay = null!;
    /// <summary>
    /// Null until the first update, so that even an all-default snapshot differs from it and gets
    /// drawn.
    /// </summary>
    private Counters? _shown;

    protected override void OnFirstFrame() => gamePlay = GamePlayScene.Instance;

    protected override void OnEnabled() => panel.SetActive(true);

    protected override void OnDisabled() => panel.SetActive(false);

    protected override void OnLateUpdate()
    {
        // Before the game starts the default record stands in, so Count does not reach into the
        // managers, and Lines ends after its first two entries.
        var counters = gamePlay.IsGameStarted ? Count() : default;
        if (counters == _shown)
        {
            return;
        }

        _shown = counters;
        lines.Text = string.Join('\n', counters.Lines());
    }

    private Counters Count() => new(
        IsStarted: true,
        gamePlay.IsGameRunning,
        gamePlay.bubbleTracker.stockBubbleCount,
        gamePlay.comboTracker.ComboCount,
        (gamePlay.gameMode.m_gamePlayTarget as CollectionGameTarget)?.m_collectionCount,
        gamePlay.gameLevel.m_bubbleLists.Count,
        gamePlay.bubbleMananger.m_attachedBubbleRenderList.Count,
        gamePlay.bubbleTracker.ActiveWindmillBubbleList.Count,
        gamePlay.bubbleTracker.activeFrogBubbleList.Count);

    /// <summary>
    /// Equality covers every field, so a counter added here also takes part in the check for
    /// changes.
    /// </summary>
    private readonly record struct Counters(
        bool IsStarted, bool IsRunning, int Stock, int Combo, int? Collected, int Logics, int Rendered, int Windmills, int Frogs)
    {
        public IEnumerable<string> Lines()
        {
            yield return "isStarted = " + IsStarted;
            yield return "isRunning = " + IsRunning;
            if (!IsStarted)
            {
                yield break;
            }

            yield return "stockcount = " + Stock;
            yield return "comboCount = " + Combo;
            // Null means that the level's target is not a CollectionGameTarget; a count of 0 is
            // still printed.
            if (Collected is not null)
            {
                yield return "collection count = " + Collected;
            }

            yield return "bubble logic count " + Logics;
            yield return "active bubble logic count " + Rendered;
            yield return "windmill count " + Windmills;
            yield return "frogList count " + Frogs;
        }
    }
}
