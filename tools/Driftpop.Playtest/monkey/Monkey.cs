namespace Driftpop.Playtest;

/// <summary>
/// Uses the game as nobody should, for a given length of game time, and throws when the game breaks. The seed decides the
/// saved game, the host's switches and every move, so a run can be repeated exactly.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int TrailLength = 80;
    private const float ChanceOfWayBack = 0.12f;
    private const float ChanceOfEndAtFirstFrame = 0.06f;
    private const float ChanceOfEndBeforeAnswer = 0.05f;

    private readonly RandomStream _random;
    private readonly Bot _bot;
    private readonly GameDriver _firstGame;
    private readonly Watchdog _watchdog;
    private readonly Queue<string> _trail = new();
    private readonly Coverage _coverage;
    private GameDriver _game;
    private string? _seenOffering;

    public Monkey(int seed, Coverage coverage)
    {
        _random = new RandomStream(seed);
        _bot = new Bot(seed);
        _coverage = coverage;
        _watchdog = new Watchdog(coverage);
        _game = _firstGame = new GameDriver(seed);
        if (!Chance(0.15f))
        {
            Note("a save at level " + SavedGames.MakeRandom(_game, _random));
            _game = _game.Restart();
        }

        Begin();
    }

    public TimeSpan Played => TimeSpan.FromSeconds(_watchdog.Frames / (double)Runtime.FramesPerSecond);

    /// <summary>The latest moves and log lines, and where the game stands.</summary>
    public string Trail =>
        string.Join('\n', [.. _trail, .. _game.Log.Lines.TakeLast(TrailLength), $"now: {Situation.Of(_game)}"]);

    public void Run(TimeSpan length)
    {
        while (Played < length)
        {
            try
            {
                if (Chance(ChanceOfWayBack))
                {
                    ProveWayBack();
                }

                var mood = Pick(Moods);
                for (var end = Played + TimeSpan.FromSeconds(_random.Range(0.2f, 1) * mood.LongestSeconds); Played < end;)
                {
                    Make(mood.Draw(_random));
                    Pause(_random.Range(0, mood.LongestPause), mood.Nerves);
                }
            }
            catch (KilledInSaveException killed)
            {
                Restart(killed);
            }
        }

        _game.Saves.BeforeStep = null;
        _watchdog.ExpectNoKill();
        ProveWayBack();
        Restart();
        _game.LoadKernel().Step();
    }

    public void Dispose() => _firstGame.Dispose();

    private void Begin()
    {
        var ads = _game.Host.Settings.Ads;
        if (Chance(0.4f))
        {
            (ads.Banner, ads.Interstitial, ads.Icon, ads.Video) = (Chance(0.5f), Chance(0.5f), Chance(0.5f), Chance(0.7f));
            (ads.Native, ads.NativeWithBanner, ads.NativeWithInterstitial) = (Chance(0.7f), Chance(0.5f), Chance(0.5f));
            (_game.Host.Settings.Online, _game.Host.Social.Fails) = (Chance(0.8f), Chance(0.2f));
        }

        _watchdog.Watch(_game);
        _seenOffering = null;
    }

    private void ProveWayBack()
    {
        Note("looks for the way back");
        _game.Send(InputKind.FocusGained);
        _game.Release();
        if (!_game.QuitRequested)
        {
            new CarefulPlayer(_game).EnterNewestLevel();
            _coverage.Count("move", "WayBack");
        }
    }

    /// <summary>Waits; but when the game moves on meanwhile, may pounce in the first frames of whatever is new.</summary>
    private void Pause(int frames, float nerves)
    {
        for (int i = 0; i < frames && !_game.QuitRequested; i++)
        {
            // A dialog may have come up during a move, so this is the first frame that the monkey sees of it.
            if (Offering(_watchdog.Situation) is var shown && shown != _seenOffering)
            {
                _seenOffering = shown;
                if (shown is not null && Chance(ChanceOfEndAtFirstFrame))
                {
                    EndAt(shown, "first frame");
                    continue;
                }
            }

            var before = _watchdog.Situation;
            _game.Step();
            if (before.State == GameState.Playing && _watchdog.Situation.State == GameState.Win && Chance(0.1f))
            {
                // The celebration of a win lasts seconds, and the player may close the game at any moment of it.
                _game.Step(_random.Range(0, 8 * Runtime.FramesPerSecond));
                bool quitsCleanly = Chance(0.5f);
                Note("ends the game during the celebration");
                _coverage.Count("move", quitsCleanly ? "QuitInCelebration" : "KillInCelebration");
                Restart(quitsCleanly);
            }
            else if (_watchdog.Situation != before && Chance(nerves))
            {
                _game.Step(_random.Range(0, Chance(0.5f) ? 3 : 30));
                Make(Pounce.Draw(_random));
            }
        }
    }

    /// <summary>The dialog, or the tutorial, that asks the player for an answer.</summary>
    private static string? Offering(Situation situation) =>
        situation.Dialog != DialogType.Type.None ? situation.Dialog.ToString()
        : situation.Tutorial != TutorialType.None ? situation.Tutorial + "Tutorial" : null;

    /// <summary>Quits or kills the game while a dialog is shown, which may hold something that is owed.</summary>
    private void EndAt(string offering, string moment)
    {
        bool quitsCleanly = Chance(0.5f);
        Note($"ends the game at the {moment} of {offering}");
        _coverage.Count("move", quitsCleanly ? "QuitAtDialog" : "KillAtDialog");
        _coverage.Count("ended at", $"{offering} {moment}");
        Restart(quitsCleanly);
    }

    private void Note(string move)
    {
        foreach (string line in _game.Log.Lines.Select(line => "    " + line).Append($"{Played.TotalSeconds:F2} s: {move}"))
        {
            _trail.Enqueue(line);
        }

        _game.Log.Clear();
        while (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }
    }

    private bool Chance(float probability) => _random.Value() < probability;

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Range(0, items.Count)];
}
