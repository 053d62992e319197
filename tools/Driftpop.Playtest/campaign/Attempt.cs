using Driftpop.Levels;

namespace Driftpop.Playtest;

/// <summary>
/// Who plays an attempt: the bot, the bot with a newcomer's skill, one that aims at random, or the bot with a sharp eye
/// and a steady hand, whose wins are the quick clears.
/// </summary>
public enum Player
{
    Bot,
    Person,
    RandomAim,
    Quick,
}

/// <summary>One play of a level by a bot, in a game of its own. The seed decides the deal and the bot's hand.</summary>
public sealed record Attempt(int Number, LevelSource Level, int Seed)
{
    public Player Player { get; init; }

    /// <summary>Replaces the level's own ammunition.</summary>
    public int? Shots { get; init; }

    /// <summary>Whether a win is followed to its dialog. Much of the score comes in on the way there.</summary>
    public bool CountsScore { get; init; } = true;

    /// <summary>
    /// Whether it plays as a newcomer, who takes the free try of a booster that a level opens. The bot, which sets the
    /// shots, plays as one who has met the level before, and random aim shoots without a thought.
    /// </summary>
    public bool IsNewcomer => Player is Player.Person or Player.Quick;

    /// <summary>Never throws: a play that hangs, throws or logs an error ends with a fault.</summary>
    /// <param name="beforeShot">Is shown the play before each shot.</param>
    public Outcome Play(Action<PlayDriver>? beforeShot = null)
    {
        try
        {
            using var game = new GameDriver(Number * 1000 + Seed);

            // Every board counts as the first level, since one that is not packed yet has no record to save a win in. A
            // level that opens a booster is met as a newcomer meets it, with the tutorial's free try.
            bool meetsBooster = IsNewcomer && OpensBooster(game.LoadKernel(), Number);
            var definition = LevelPacker.Define(Level, number: meetsBooster ? Number : 1);
            definition.queue = Shots ?? definition.queue;
            var play = meetsBooster ? game.EnterAsNewcomer(definition) : game.EnterBoard(definition);
            var outcome = PlayOut(play, beforeShot);
            return outcome with { GameSeconds = Time.Now, Fault = game.Log.Errors.FirstOrDefault() };
        }
        catch (Exception exception)
        {
            return new Outcome(this) { Fault = exception.ToString() };
        }
    }

    public override string ToString() =>
        $"level {Number}, seed {Seed}, {Shots ?? Level.Shots} shots{Player switch
        {
            Player.Person => ", person",
            Player.RandomAim => ", random aim",
            Player.Quick => ", quick",
            _ => "",
        }}";

    /// <summary>Loading the kernel only runs the frames that entering the level would run anyway.</summary>
    private static bool OpensBooster(GameDriver game, int number) =>
        game.KernelIsLoaded && TutorialManager.PropUnlockedAt(number) is not null;

    private Outcome PlayOut(PlayDriver play, Action<PlayDriver>? beforeShot)
    {
        int seed = play.Game.Options.Seed;
        IBot bot = Player switch
        {
            Player.Person => new Bot(seed, Skill.Person),
            Player.RandomAim => new RandomBot(seed),
            Player.Quick => new Bot(seed, Skill.Sharp),
            _ => new Bot(seed),
        };
        int given = Shots ?? Level.Shots, needed = 0;
        if (IsNewcomer)
        {
            play.TakeNewBooster();
        }

        while (play.WaitForTurn())
        {
            beforeShot?.Invoke(play);
            needed = Math.Max(needed, given - play.ShotsLeft + 1);
            bot.TakeShot(play);
        }

        var outcome = new Outcome(this) { Won = play.State == GameState.Win, ShotsNeeded = needed, ShotsLeft = play.ShotsLeft };
        if (!outcome.Won || !CountsScore)
        {
            return outcome;
        }

        bool HasResult() => DialogManager.Instance!.getVisibledDialogCount() > 0;
        play.Game.RunUntil(() => HasResult() || play.Scene.bubbleFountain.IsRunning, what: "the spare shots");
        int beforeSpares = play.Score;
        play.Game.RunUntil(HasResult, what: "the result of the level");
        return outcome with
        {
            Score = play.Score,
            SpareShotsScore = play.Score - beforeSpares,
            Stars = play.Scene.playSceneUI.uiProgressBar.GetNumStarReached(),
        };
    }
}

/// <summary>How an attempt ended.</summary>
public sealed record Outcome(Attempt Attempt)
{
    public bool Won { get; init; }

    /// <summary>The fewest shots at the start with which the play would have come this far.</summary>
    public int ShotsNeeded { get; init; }

    public int ShotsLeft { get; init; }

    /// <summary>A win this quick is meant to earn two stars, once the shots left have flown into the buckets.</summary>
    public bool HasHalfTheShotsLeft => ShotsLeft >= HalfTheShots;

    public int Score { get; init; }

    /// <summary>What the shots left scored as they flew into the buckets, with the last falls that landed meanwhile.</summary>
    public int SpareShotsScore { get; init; }

    /// <summary>
    /// What the win would have scored with just half its shots left: a person who wins that late has fewer spares to
    /// throw than the bots, whose quick wins mostly leave far more.
    /// </summary>
    public int ScoreWithHalfTheShotsLeft => ScoreWith(shotsLeft: HalfTheShots);

    public int Stars { get; init; }
    public double GameSeconds { get; init; }
    public string? Fault { get; init; }

    /// <summary>Half the shots given, rounded up: the fewest that a quick win leaves.</summary>
    private int HalfTheShots => ((Attempt.Shots ?? Attempt.Level.Shots) + 1) / 2;

    /// <summary>What the win would have scored with no more than these shots left, each worth what the spares averaged.</summary>
    public int ScoreWith(int shotsLeft) => ShotsLeft == 0
        ? Score
        : Score - SpareShotsScore + SpareShotsScore * Math.Min(ShotsLeft, shotsLeft) / ShotsLeft;
}
