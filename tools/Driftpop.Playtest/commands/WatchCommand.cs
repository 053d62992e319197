/*
 * Replays a single attempt and prints the state before each shot, then how it ended. Without
 * options it is the bot with seed 1, the first seed that the report uses too. A lost play still
 * returns true; only a fault makes the command fail.
 */
namespace Driftpop.Playtest;

/// <summary>Repeats one play and prints the board before each shot.</summary>
internal static class WatchCommand
{
    public static bool Run(string[] args)
    {
        var options = new Options(args, "seed", "shots", "player", "content");
        // Only the lowest of the named levels is played: "5-9" shows level 5.
        var (number, level) = options.ReadLevels(out _).First();
        var attempt = new Attempt(number, level, options.Number("seed") ?? 1)
        {
            Shots = options.Number("shots"),
            Player = options.Text("player") switch
            {
                null or "bot" => Player.Bot,
                "person" => Player.Person,
                "random" => Player.RandomAim,
                "quick" => Player.Quick,
                var other => throw new FormatException($"'{other}' is no player: bot, person, random or quick."),
            },
        };

        var outcome = attempt.Play(play => Console.WriteLine(
            $"Landed at {play.LastLanding?.ToString() ?? "-"}; {play.ShotsLeft} shots, {play.Score} points\n{play.Picture}\n"));
        Console.WriteLine(outcome.Fault ?? (outcome.Won ? $"Won with {outcome.Score} points." : "Lost."));
        return outcome.Fault is null;
    }
}
