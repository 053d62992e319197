namespace ZorvikGame.Bubble;

/// <summary>Whether a bubble's logic has a render.</summary>
public enum Visibility
{
    Visible,
    Invisible,
}
