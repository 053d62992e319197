/*
 * Spends a limited number of bubble replacements while a level is played. PlayEffect starts Work,
 * which checks once a second whether the board has advanced far enough and then lets PlayNextMagic
 * swap random attached bubbles for special ones. Replace counts each swap in m_usedCount. Once
 * that reaches _maxCount, the game mode is told and the node destroys itself.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The magic bottle at work: it turns a bubble into a special one at once, and again after every six rows.</summary>
public sealed class MagicBottleDaemon : Component
{
    private const int RowsBetweenUses = 6;

    // The light bubble is last because the wheel, which has no rows to sweep, leaves it out.
    private static readonly BubbleType.Type[] _possibleType =
        [BubbleType.Type.SmallBombBubble, BubbleType.Type.Award3Bubble, BubbleType.Type.LightBubble];

    public int _maxCount = 3;

    private int? _lastRowHeight;

    public int m_usedCount { get; private set; }

    private static GamePlayScene Scene => GamePlayScene.Instance;

    public void PlayEffect() => StartRoutine(Work());

    /// <summary>
    /// Leaves out the kinds that the bottle itself makes, so a use is not spent on a bubble that is
    /// already one of them.
    /// </summary>
    private static bool IsPossibleTarget(BubbleLogicEntity bubble) => bubble.m_isAlive && bubble.m_bubbleType is not (
        BubbleType.Type.SmallBombBubble or BubbleType.Type.Award3Bubble or BubbleType.Type.LightBubble
        or BubbleType.Type.WindMillBubble or BubbleType.Type.GhostBubble or BubbleType.Type.DragonShieldBubble
        or BubbleType.Type.Grid1AnimBubble or BubbleType.Type.Grid3AnimBubble or BubbleType.Type.Grid6AnimBubble);

    private IEnumerator Work()
    {
        yield return null;
        var second = Wait.Seconds(1);
        while (m_usedCount < _maxCount)
        {
            if (CanTriggerMagic())
            {
                PlayNextMagic();
            }

            yield return second;
        }
    }

    private bool CanTriggerMagic()
    {
        int height = Scene.gameLevel.levelData.bottomRowHeight;
        // Before the first use _lastRowHeight is null, which makes the comparison false and lets
        // the bottle work at once. After a use at height 10, height 15 is refused and 16 passes.
        if (!Scene.gameMode.IsPlaying || height == GameLevel.INVALID_HEIGHT || height - _lastRowHeight < RowsBetweenUses)
        {
            return false;
        }

        // A successful check also records the height, so calling this method twice in a row does
        // not succeed twice.
        _lastRowHeight = height;
        return true;
    }

    private void PlayNextMagic()
    {
        bool isWheel = Scene.gameMode.mode == LevelDefinition.GameMode.WHEEL;
        var candidates = Scene.bubbleMananger.m_attachedBubbleRenderList.Where(IsPossibleTarget).ToList();
        // A wheel gets up to three replacements in one pass, which uses up the default _maxCount
        // of 3; other modes get one.
        for (int left = isWheel ? 3 : 1; left > 0 && candidates.Count > 0; left--)
        {
            int chosen = Runtime.Random.Range(0, candidates.Count);
            Replace(candidates[chosen], _possibleType[Runtime.Random.Range(0, _possibleType.Length - (isWheel ? 1 : 0))]);
            // Removed so that the same bubble cannot be drawn twice in this pass.
            candidates.RemoveAt(chosen);
        }

        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Magic_Bottle);
        if (m_usedCount >= _maxCount)
        {
            Scene.gameMode.OnMagicBottleFinish();
            Node.Destroy();
        }
    }

    private void Replace(BubbleLogicEntity bubble, BubbleType.Type kind)
    {
        Log.Info($"Replace bubble {bubble.m_bubbleType} with {kind}");
        Scene.gameLevel.ReplaceBubble(bubble, kind)?.OnSpawnReason(BubbleSpawnReason.MagicBottle);
        m_usedCount++;
    }
}
