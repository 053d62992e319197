namespace ZorvikGame.Bubble.Audio;

/// <summary>Marks the object at which the player hears.</summary>
public sealed class MainAudioListener : Component;
