namespace Driftpop.Playtest;

/// <summary>The game has broken a promise to the player.</summary>
public sealed class BrokenGameException(string message) : Exception(message);
