namespace ZorvikGame.Bubble.Play;

/// <summary>A board action that changes nothing.</summary>
public sealed class BubbleLavaAction : LevelModifyAction;
