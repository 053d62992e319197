namespace ZorvikGame;

public static partial class GameUtil
{
    /// <summary>Scores a killed bubble if its cause of death is one that pays.</summary>
    public static void AddScoreFromReason(BubbleRender bubble)
    {
        if (bubble.m_logicDef.m_killable.killedReason
            is BubbleHitType.HitByMatch3 or BubbleHitType.HitByLight or BubbleHitType.HitBySmallBomb)
        {
            GamePlayScene.Instance.scoreManager.AddScoredBubble(bubble);
        }
    }
}
