namespace Driftpop.Playtest;

/// <summary>Somebody who plays a level through the pointer.</summary>
public interface IBot
{
    /// <summary>Fires one shot, and returns while it flies. The turret must be ready.</summary>
    void TakeShot(PlayDriver play);
}

/// <summary>Shoots anywhere. A level that this bot wins asks nothing of the player.</summary>
public sealed class RandomBot(int seed) : IBot
{
    private readonly Random _random = new(seed);

    public void TakeShot(PlayDriver play) => play.Fire((_random.NextSingle() * 2 - 1) * Sightlines.WidestAngle);
}
