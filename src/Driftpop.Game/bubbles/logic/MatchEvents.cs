namespace ZorvikGame.Bubble.Play;

/// <summary>A landed shot has chosen its bubbles and not yet harmed them. The lists are only valid during delivery.</summary>
public sealed record OnPlayerBubblePreMatchEvent(
    List<BubbleHitResult> hitResults,
    BubbleLogicEntity bubble,
    bool hasTargetDamaged,
    bool hasMatch,
    List<BubbleLogicEntity> matchResult);

/// <summary>A landed shot has dealt its blows, which ends the player's turn. The lists are only valid during delivery.</summary>
public sealed record OnPlayerBubblePostMatchEvent(
    List<BubbleHitResult> hitResults,
    BubbleLogicEntity bubble,
    bool hasTargetDamaged,
    bool hasMatch,
    List<BubbleLogicEntity> matchResult);
