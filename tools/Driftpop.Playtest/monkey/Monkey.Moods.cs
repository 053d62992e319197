namespace Driftpop.Playtest;

// A monkey that only ever flails never wins a level, so it changes its habits every minute or so.
public sealed partial class Monkey
{
    private static readonly Mood Pounce = new(0, 0, 0,
        (Move.Tap, 40), (Move.DoubleTap, 15), (Move.TapAgain, 10), (Move.Click, 5), (Move.WildShot, 5), (Move.Escape, 10),
        (Move.Focus, 4), (Move.Stall, 4), (Move.ClockJump, 3), (Move.Restart, 4), (Move.KillInSave, 4));

    private static readonly Mood[] Moods =
    [
        // Frantic.
        new(LongestSeconds: 20, LongestPause: 8, Nerves: 0.5f,
            (Move.Click, 100), (Move.DoubleClick, 40), (Move.Drag, 50), (Move.Tap, 100), (Move.DoubleTap, 40),
            (Move.TapAgain, 30), (Move.Press, 20), (Move.Escape, 20), (Move.Focus, 10), (Move.Stall, 8),
            (Move.ClockJump, 5), (Move.Restart, 1), (Move.KillInSave, 1)),

        // Curious.
        new(LongestSeconds: 60, LongestPause: 70, Nerves: 0.3f,
            (Move.Tap, 120), (Move.DoubleTap, 15), (Move.Drag, 20), (Move.Leave, 15), (Move.Escape, 8), (Move.Click, 8),
            (Move.Press, 4), (Move.Focus, 4), (Move.ClockJump, 6), (Move.Restart, 1)),

        // Keen to win.
        new(LongestSeconds: 150, LongestPause: 40, Nerves: 0.1f,
            (Move.GoodShot, 300), (Move.Booster, 25), (Move.Tap, 4), (Move.Focus, 2), (Move.Stall, 2), (Move.ClockJump, 1),
            (Move.KillInSave, 3)),

        // Keen, but meddling while the shots fly.
        new(LongestSeconds: 80, LongestPause: 25, Nerves: 0.4f,
            (Move.GoodShot, 100), (Move.Booster, 25), (Move.Tap, 12), (Move.Escape, 4), (Move.Press, 4), (Move.Stall, 4)),

        // Bound to lose.
        new(LongestSeconds: 120, LongestPause: 15, Nerves: 0.1f,
            (Move.WildShot, 300), (Move.Booster, 4), (Move.Tap, 3), (Move.Stall, 2)),
    ];

    /// <param name="LongestPause">In frames, between two moves.</param>
    /// <param name="Nerves">The chance of pouncing on a change.</param>
    private sealed record Mood(float LongestSeconds, int LongestPause, float Nerves, params (Move Move, int Weight)[] Habits)
    {
        public Move Draw(RandomStream random)
        {
            int ticket = random.Range(0, Habits.Sum(habit => habit.Weight));
            return Habits.First(habit => (ticket -= habit.Weight) < 0).Move;
        }
    }
}
