namespace Driftpop.Game.Tests;

public class CampaignTests
{
    /// <summary>A level that the bot wins two times in five is lost this often in a row once in a million runs.</summary>
    private const int Tries = 27;

    [Fact]
    public void TheBotWinsEveryLevel()
    {
        var levels = Campaign.Read(EditedContent.Shipped).Levels;

        string[] failures =
            [.. levels.Index().AsParallel().Select(level => WhyNotWon(level.Index + 1, level.Item)).OfType<string>()];

        Assert.NotEmpty(levels);
        Assert.True(failures.Length == 0, string.Join('\n', failures));
    }

    private static string? WhyNotWon(int number, LevelSource level)
    {
        var outcome = Enumerable.Range(1, Tries)
            .Select(seed => new Attempt(number, level, seed).Play())
            .FirstOrDefault(outcome => outcome.Won || outcome.Fault is not null);
        return outcome switch
        {
            null => $"level {number} was lost {Tries} times",
            { Fault: not null } => $"{outcome.Attempt}: {outcome.Fault}",
            { Stars: 0 } => $"{outcome.Attempt}: the win earned no star",
            _ => null,
        };
    }
}
