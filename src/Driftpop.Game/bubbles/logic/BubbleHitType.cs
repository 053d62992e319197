namespace ZorvikGame.Bubble.Play;

/// <summary>The cause of a blow. The cause of the last one picks a bubble's death action.</summary>
public enum BubbleHitType
{
    None,
    Any,
    HitByLava,
    HitByRainbow,
    HitByMatch3,
    KilledHang,
    HitByTouch,
    HitByLight,
    HitByPlayer,
    HitBySmallBomb,
    HitByWall,
    AbsorbByBlackHole,
    HitByFire,
    KilledByRemoveColor,
    KillByBurnSkill,
    KillByIceSkill,
    HitByBomb,
    End,
}
