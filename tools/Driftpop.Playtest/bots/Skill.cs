namespace Driftpop.Playtest;

/// <summary>How surely somebody aims, and how much of the board they take in.</summary>
/// <param name="DirectError">The standard deviation of a straight shot's aim, in degrees.</param>
/// <param name="BankError">
/// The same for each bounce. The aiming line ends just behind a bounce, so a bank shot is partly a guess.
/// </param>
/// <param name="Misjudgement">The standard deviation of what a shot is thought to be worth, as a share of its worth.</param>
public sealed record Skill(
    float DirectError,
    float BankError,
    float Misjudgement,
    float ChanceToSeeBankShots,
    float ChanceToForeseeDrops,
    float ChanceToThinkOfSwapping)
{
    /// <summary>A decent casual player who knows the game well. It sets the shots.</summary>
    public static Skill Practised { get; } = new(0.7f, 1.4f, 0.2f, 0.7f, 0.7f, 0.85f);

    /// <summary>
    /// A person with a finger on the screen, who wins the first levels with as many shots to spare as a newcomer does.
    /// It sets the stars.
    /// </summary>
    public static Skill Person { get; } = new(1.5f, 3f, 0.35f, 0.5f, 0.5f, 0.6f);

    /// <summary>Sees every bank shot, drop and swap, and hardly misses: it clears a level in about the fewest shots.</summary>
    public static Skill Sharp { get; } = new(0.2f, 0.4f, 0.05f, 1, 1, 1);
}
