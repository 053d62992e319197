namespace Driftpop.Engine;

/// <summary>The sound events and tunes of a game, by name. Files are paths in the content folder.</summary>
public sealed record SoundBank(Dictionary<string, SoundEvent> Events, Dictionary<string, string> Tunes);

/// <param name="Seconds">The file's length, so that end notices come at the same time with and without speakers.</param>
/// <param name="PitchSpread">Each voice is up to this much higher, so that repeats don't sound mechanical.</param>
public sealed record SoundEvent(string File, string Group, float Seconds, float PitchSpread = 0);
