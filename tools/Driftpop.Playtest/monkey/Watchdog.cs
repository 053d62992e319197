using System.Runtime.ExceptionServices;
using Driftpop.Host;
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Playtest;

/// <summary>Checks a game at the end of its frames, and each of its restarts against the game before.</summary>
internal sealed class Watchdog(Coverage coverage)
{
    private const int LongestWaitInFrames = 90 * Runtime.FramesPerSecond;
    private const int FramesBetweenPoolChecks = 7;
    private const int FramesBetweenProgressChecks = 120;

    private readonly PoolAudit _pools = new();
    private GameDriver _game = null!;
    private bool _hasLoaded;
    private long _waitingSince;
    private Achievements? _achieved;
    private string? _ownedAtExit;
    private (Owed Owed, DateTimeOffset Clock)? _owedAtExit;
    private Exception? _loggedError;
    private int? _wonLevel;
    private Standing? _lastSaved;
    private (Standing Before, Standing After)? _killed;
    private (long Record, DateTimeOffset Peak) _wheelClock;

    /// <summary>Over all the games that were watched.</summary>
    public long Frames { get; private set; }

    public Situation Situation { get; private set; }

    /// <summary>The level that is being played, or was last.</summary>
    public PlayDriver? Play { get; private set; }

    private PlayerProfile Player => _game.Player;

    private string Owned =>
        string.Join(", ", Enum.GetValues<Item>().Select(item => $"{item} {Player.m_inventory.GetItemCount(item)}"));

    public void Watch(GameDriver game)
    {
        (_game, _hasLoaded, _waitingSince, Situation, _lastSaved) = (game, false, Frames, default, null);
        game.FrameEnded += CheckFrame;
        game.Log.ErrorWritten += line => _loggedError ??= IsExpected(line)
            ? null
            : ExceptionDispatchInfo.SetCurrentStackTrace(new BrokenGameException("The log has an error: " + line));
        game.Mixer.Posted += sound => coverage.Count("sound", sound);
    }

    public void BeforeRestart()
    {
        if (_hasLoaded)
        {
            CheckProgress();
            _ownedAtExit = Owned;
            _owedAtExit = (Owed.Of(_game, Situation), _wheelClock.Peak);
        }
    }

    /// <summary>From now on follows what the last frame saved; false while there is nothing to follow yet.</summary>
    public bool ExpectKill()
    {
        _lastSaved = _hasLoaded ? Standing.Of(_game, Owned) : null;
        return _lastSaved is not null;
    }

    public void ExpectNoKill() => _lastSaved = null;

    /// <summary>The frame in which the game died may have been saved or not, but never in half.</summary>
    public void BeforeKill()
    {
        var before = _lastSaved ?? throw new InvalidOperationException("No kill was expected.");
        _killed = (before, Standing.Of(_game, Owned));
        (_lastSaved, _ownedAtExit, _owedAtExit, _achieved) = (null, null, null, before.Achievements);
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new BrokenGameException(complaint);
        }
    }

    private bool IsExpected(string error) => error switch
    {
        // The menu hands on the loading screen that it came under.
        "Loading UI is show??" => Situation.Scene == SceneInfo.Type.MainMenu,
        _ => error.StartsWith(nameof(FacebookManager), StringComparison.Ordinal) && _game.Host.Social.Fails,
    };

    private void CheckFrame()
    {
        Frames++;
        if (_loggedError is not null)
        {
            ExceptionDispatchInfo.Throw(_loggedError);
        }

        if (!_hasLoaded && _game.KernelIsLoaded)
        {
            OnLoaded();
        }

        var before = Situation;
        Follow(Situation.Of(_game));

        // Once the frame that decided a win has ended, the win is the player's, whatever follows.
        if (before.State == GameState.Playing && Situation.State == GameState.Win)
        {
            _wonLevel = PlaySceneSettings.Instance.levelIndex;
        }

        _waitingSince = Situation.IsWaiting ? _waitingSince : Frames;
        Require(Frames - _waitingSince < LongestWaitInFrames, "The game keeps the player waiting for good.");
        if (Situation.State is not null && Frames % FramesBetweenPoolChecks == 0)
        {
            _pools.Check(Play!);
        }

        if (_hasLoaded)
        {
            FollowWheelClock();
        }

        if (_hasLoaded && Frames % FramesBetweenProgressChecks == 0)
        {
            CheckProgress();
        }

        if (_lastSaved is not null && _hasLoaded)
        {
            _lastSaved = Standing.Of(_game, Owned);
        }
    }

    private void OnLoaded()
    {
        _hasLoaded = true;
        if (_killed is ({ } before, { } after))
        {
            var now = Standing.Of(_game, Owned);
            bool isAfter = now.Owned == after.Owned && now.Achievements.Includes(after.Achievements);
            bool isBefore = now.Owned == before.Owned && now.Achievements.Includes(before.Achievements)
                && (before.Achievements == after.Achievements || !now.Achievements.Includes(after.Achievements));
            Require(isAfter || isBefore, $"A kill inside a save kept half of it: {before} or {after} became {now}.");
            _killed = null;
        }

        if (_wonLevel is int won)
        {
            Require(_game.Service<LevelManagerService>().getLevelStatus(won)!.bestScore > 0, $"The win of level {won} was lost.");
            _wonLevel = null;
        }

        if (_owedAtExit is var (owed, clock))
        {
            string? lost = owed.LostIn(_game, clockWentBack: _game.WallClock.Now < clock);
            Require(lost is null, $"The game ended while it owed {lost}, and came back without it.");
            _owedAtExit = null;
        }

        CheckProgress();
        Require(_ownedAtExit is null || _ownedAtExit == Owned, $"The player left with {_ownedAtExit} and came back to {Owned}.");
        Player.m_inventory.OnInventoryCountChange += (item, count) => Require(count >= 0, $"The player has {count} of {item}.");
    }

    /// <summary>
    /// The latest time that the clock has shown since the wheel's countdown last began. A spin that was free by the clock
    /// then is no longer free once the clock is set behind it, even while its dialog is open.
    /// </summary>
    private void FollowWheelClock()
    {
        long record = AN_GamePushProxy.GetRecordTime((int)LocalPushManager.PushType.LuckyRoll);
        var now = _game.WallClock.Now;
        _wheelClock = record == _wheelClock.Record && now < _wheelClock.Peak ? _wheelClock : (record, now);
    }

    private void CheckProgress()
    {
        var now = Achievements.Of(_game);
        Require(_achieved is null || now.Includes(_achieved), $"Progress was lost: {_achieved} became {now}.");
        // The host clamps what it hands the game, so only the saved count shows a bad write.
        int hearts = _game.Preferences.GetInt(DesktopHost.HeartsKey, LocalPushManager.MAX_HEALTH);
        Require(hearts is >= 0 and <= LocalPushManager.MAX_HEALTH, $"The player has {hearts} hearts.");
        if (now.Stage > _achieved?.Stage)
        {
            coverage.Count("stage", "opened");
        }

        _achieved = now;
    }

    private void Follow(Situation now)
    {
        if (now.State is not null && Play?.Scene != _game.ReadyScene)
        {
            Play = new PlayDriver(_game, (GamePlayScene)_game.ReadyScene!);
            coverage.Follow(Play.Scene);
        }

        coverage.Count(Situation, now);
        Situation = now;
    }

    private sealed record Standing(Achievements Achievements, string Owned)
    {
        public static Standing Of(GameDriver game, string owned) => new(Achievements.Of(game), owned);
    }
}
