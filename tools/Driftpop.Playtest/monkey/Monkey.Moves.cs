/*
 * Carries out the moves drawn from a mood: Make maps a move to an action on the current game, and
 * helpers such as Tap, Shoot and JumpClock do the work. What a move does often depends on the
 * watchdog's Situation, which is refreshed at the end of a frame. Both Restart methods replace
 * _game, so they let the watchdog record the old game first and call Begin last, which makes it
 * watch the new one.
 */
namespace Driftpop.Playtest;

// Everything that the monkey does reaches the game as input, as the clock or as the length of a frame.
public sealed partial class Monkey
{
    private readonly DrawList _picture = new();
    /// <summary>
    /// Set by Tap alone; until the first tap, TapAgain clicks at (0, 0).
    /// </summary>
    private Vector2 _lastTap;

    private enum Move
    {
        Click,
        DoubleClick,
        Tap,
        DoubleTap,
        TapAgain,
        Press,
        Drag,
        Escape,
        Focus,
        Stall,
        ClockJump,
        Restart,
        KillInSave,
        GoodShot,
        WildShot,
        Booster,
        Leave,
    }

    private void Make(Move move)
    {
        // Once the game has asked to quit, whatever was drawn becomes a restart, which then quits
        // cleanly because QuitRequested is set.
        move = _game.QuitRequested ? Move.Restart : move;
        _coverage.Count("move", move.ToString());
        Note($"{move} in {_watchdog.Situation}");
        Action action = move switch
        {
            Move.Click => () => Click(AnyPoint(), times: 1),
            Move.DoubleClick => () => Click(AnyPoint(), times: 2),
            Move.Tap => () => Tap(_game.Tappable(), times: 1),
            Move.DoubleTap => () => Tap(_game.Tappable(), times: 2),
            Move.TapAgain => () => Click(_lastTap, times: 1),
            Move.Press => () => _game.Press(Chance(0.5f) ? AnyPoint() : PlaceOf(AnyOf(_game.Tappable()))),
            Move.Drag => () => _game.Drag(AnyPoint(), AnyPoint() + 200 * _random.InsideUnitCircle(), _random.Range(1, 20)),
            Move.Escape => () => _game.Send(InputKind.Back),
            Move.Focus => ChangeFocus,
            Move.Stall => () => _game.Frame(_random.Range(0.09f, 3f)),
            Move.ClockJump => JumpClock,
            Move.Restart => () => Restart(),
            Move.KillInSave => ArmKill,
            Move.GoodShot => () => Shoot(wellAimed: true),
            Move.WildShot => () => Shoot(wellAimed: false),
            Move.Booster => () => Tap(_game.Tappable().Where(IsHelp), times: 1),
            _ => () => Tap([new CarefulPlayer(_game).WayOut()], times: 1),
        };
        action();
        if (Chance(0.05f))
        {
            _game.Draw(_picture);
        }
    }

    private static bool IsAnswer(Node node) =>
        node.GetInParents<Dialog>() is not null || node.GetInParents<InventoryTutorial>() is not null
        || TutorialManager.Instance is { m_curTutorial.m_running: true } && node.Get<InventoryItem>() is not null;

    private static bool IsHelp(Node node) => node.Get<InventoryItem>() is not null || node.Name == "FriendTouch";

    private Vector2 AnyPoint() => _random.Inside(Screen.Bounds);

    /// <summary>
    /// Null for an empty list, and also when the picked entry is itself null, so callers can pass
    /// lookups that found nothing.
    /// </summary>
    private Node? AnyOf(IEnumerable<Node?> nodes) => nodes.ToList() is [_, ..] list ? Pick(list) : null;

    private Vector2 PlaceOf(Node? node) => node?.ScreenCentre() ?? AnyPoint();

    private void Tap(IEnumerable<Node?> choices, int times)
    {
        if (AnyOf(choices) is { } node)
        {
            if (Offering(_watchdog.Situation) is { } shown && IsAnswer(node) && Chance(ChanceOfEndBeforeAnswer))
            {
                EndAt(shown, "answer");
                // The restart has replaced _game, and the node belongs to the game that ended, so
                // it must not be clicked.
                return;
            }

            Note($"  on {node}");
            _coverage.Count("tap", $"{node.GetInParents<Dialog>()?.dialogType.ToString() ?? "-"}/{node.Name}");
            Click(_lastTap = node.ScreenCentre(), times);
        }
    }

    private void Click(Vector2 point, int times)
    {
        _game.Click(point);
        if (times > 1)
        {
            _game.Step(_random.Range(0, 12));
            _game.Click(point);
        }
    }

    /// <summary>Where there is nothing to shoot at, heads for a level.</summary>
    private void Shoot(bool wellAimed)
    {
        if (!_watchdog.Situation.CanShoot)
        {
            var careful = new CarefulPlayer(_game);
            if (Chance(0.5f))
            {
                careful.HeadForNewestLevel(spends: Chance(0.5f));
            }

            return;
        }

        // CanShoot is true only in a play scene, and the watchdog sets Play before it publishes
        // such a Situation, so Play is not null here.
        var play = _watchdog.Play!;
        // While the board moves, a good shot is dropped four times in five; the rest are planned
        // on the moving board.
        if (wellAimed && !play.IsBoardStill && Chance(0.8f))
        {
            return;
        }

        var (swaps, angle) = wellAimed ? _bot.Plan(play) : (Chance(0.05f), _random.Range(-89f, 89f));
        if (swaps)
        {
            Tap([_game.FindTappable("Turret")], times: 1);
            return;
        }

        _game.Press(play.AimPoint(angle));
        _game.Step(_random.Range(0, 4));
        _game.Release();
    }

    private void ChangeFocus()
    {
        _game.Send(InputKind.FocusLost);
        _game.Step(_random.Range(0, 40));
        if (Chance(0.3f))
        {
            JumpClock();
        }

        _game.Send(InputKind.FocusGained);
    }

    /// <summary>From seconds to years, either way.</summary>
    private void JumpClock()
    {
        // A random exponent makes short and long jumps equally likely: 1 gives 10 seconds, 5 about
        // 28 hours, 8.5 about ten years.
        var jump = TimeSpan.FromSeconds(Math.Pow(10, _random.Range(1f, 8.5f)));
        _game.WallClock.Now += Chance(0.6f) ? jump : -jump;
    }

    private void Restart(bool? quitsCleanly = null)
    {
        // Has to come before the clock jumps and the game is replaced, since it records what the
        // player owns and is owed now.
        _watchdog.BeforeRestart();
        bool quitCleanly = quitsCleanly ?? (_game.QuitRequested || Chance(0.2f));
        if (Chance(0.3f))
        {
            JumpClock();
        }

        var old = _game;
        _game = old.Restart(quitCleanly);
        old.Log.ThrowIfFailed();
        Begin();
    }

    /// <summary>Kills the game at one of the next steps of its saving: inside a file's save, or between two files'.</summary>
    private void ArmKill()
    {
        if (!_watchdog.ExpectKill())
        {
            return;
        }

        // With 2, two steps pass and the third throws; the count then stays below zero, so each
        // later step throws too.
        int stepsLeft = _random.Range(0, 12);

        // Once dead, the game writes nothing more, even where the engine would catch the exception and go on.
        _game.Saves.BeforeStep = path => _ = stepsLeft-- > 0 ? 0 : throw new KilledInSaveException(path);
    }

    /// <summary>
    /// Reached from the catch in Run. BeforeKill needs the dead game still in _game, to set its
    /// standing at the kill beside that of the last frame.
    /// </summary>
    private void Restart(KilledInSaveException killed)
    {
        Note($"killed before a step on {Path.GetFileName(killed.Path)}");
        _coverage.Count("kill", Path.GetFileName(killed.Path));
        _watchdog.BeforeKill();
        var old = _game;
        _game = old.Restart(quitCleanly: false);
        Begin();
    }

    private sealed class KilledInSaveException(string path) : Exception($"killed before a step on {path}")
    {
        public string Path { get; } = path;
    }
}
