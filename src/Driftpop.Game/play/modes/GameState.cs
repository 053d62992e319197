/*
 * Names the states of a play and the reasons for returning to one.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>
/// Win has the value zero, so a state that was never set reads as Win.
/// </summary>
public enum GameState
{
    Win,
    Lose,
    Surrender,
    Playing,
}

public enum ReviveReason
{
    None,
    Replenishment,
    Restart,
}
