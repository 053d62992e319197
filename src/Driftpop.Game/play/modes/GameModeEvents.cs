/*
 * Carries a goal's completion to the game mode, and the mode's state changes and shot verdicts to
 * whoever subscribes to them.
 */
namespace ZorvikGame.Bubble.Play;

public readonly record struct OnGameTargetComplete(GamePlayTarget target);

public readonly record struct OnPlayResultChangedEvent(GameState result, bool isRevive);

/// <summary>The game mode's verdict on a shot.</summary>
public readonly record struct OnPlayerBubbleMatchResultEvent(OnPlayerBubbleMatchResultEvent.State state, BubbleLogicEntity bubble)
{
    public enum State
    {
        Match,
        Miss,
        TriggerEffect,
    }
}
