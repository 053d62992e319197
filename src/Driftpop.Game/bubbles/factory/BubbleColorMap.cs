namespace ZorvikGame.Bubble;

/// <summary>The tint of the effects that belong to a bubble colour.</summary>
public sealed record BubbleColorMap(BubbleColor.Color bubbleColor, Rgba realColor);
