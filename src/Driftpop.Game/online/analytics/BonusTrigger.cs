namespace ZorvikGame.Analytics;

/// <summary>The codes that tell analytics what a bonus was granted for.</summary>
public static class BonusTrigger
{
    public const int PrizeWheel = 2;
    public const int StarChallenge = 3;
    public const int FirstLogin = 4;
    public const int LevelWon = 5;
}
