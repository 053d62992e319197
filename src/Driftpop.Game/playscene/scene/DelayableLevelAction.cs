namespace ZorvikGame.Bubble.Play;

/// <summary>A component without behaviour.</summary>
public sealed class DelayableLevelAction : Component;
