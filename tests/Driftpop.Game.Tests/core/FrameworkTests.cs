/*
 * Tests small building blocks under the game, such as the service manager, object pool, tasks,
 * state machine and countdown timer. They run on a headless runtime, whose Run and Step move time
 * on by hand. Callbacks write short texts to _seen, and comparing that list checks both what
 * happened and in which order.
 */
namespace Driftpop.Game.Tests;

public sealed class FrameworkTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _seen = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ServicesStartByPriorityAndAGroupWaitsForItsSlowestMember()
    {
        var node = Node.Create("services");
        var manager = node.Add<GameServiceManager>();
        manager.Init(new EventDispatcher());
        List<SystemService> services =
        [
            node.Add(new Service("b", 0, _seen)),
            node.Add(new Service("c", 0, _seen)),
            node.Add(new Service("a", int.MinValue, _seen)),
        ];

        // The list is given as b, c, a. Only a has int.MinValue, so it completes its pre-setup
        // alone; b and c share priority 0 and overlap. The finishing calls come after both groups.
        var start = manager.StartRoutine(manager.SetupGameService(services));
        _runtime.RunUntil(() => start.IsDone);

        Assert.Equal(["a begins", "a ends", "b begins", "c begins", "b ends", "c ends", "a up", "b up", "c up"], _seen);
    }

    [Fact]
    public void AnObjectReleasedTwiceIsPooledOnce()
    {
        var pool = new ObjectPool<object>();
        object first = pool.Get(), second = pool.Get();

        pool.Release(first);
        pool.Release(second);
        // The second object was released in between, so a check against the last release alone
        // would miss this one. A duplicate in the pool would leave only two distinct objects among
        // the three taken.
        pool.Release(first);

        Assert.Equal(3, new[] { pool.Get(), pool.Get(), pool.Get() }.Distinct().Count());
        Assert.Single(_runtime.Log.Errors);
    }

    [Fact]
    public void ATaskHonoursItsWaitsAndItsPauseAndReportsAStop()
    {
        var task = TaskManager.CreateTask(new object?[] { Wait.Seconds(1), null }.GetEnumerator());
        task.OnStartEvent += () => _seen.Add($"started {Time.Frame}");
        task.OnFinishedEvent += stopped => _seen.Add($"finished {stopped}");
        task.Start();
        _runtime.Run(0.5f);
        task.Pause();
        // After 2.5 seconds in all, the 1-second wait would be over, so only the pause keeps the
        // task from ending. A paused task still counts as running.
        _runtime.Run(2);
        Assert.True(task.Running);

        task.Stop();
        _runtime.Step();

        Assert.Equal(["started 1", "finished True"], _seen);
    }

    [Fact]
    public void AStateMachineBindsHandlersByName()
    {
        var machine = new FiniteStateMachine("test", this);
        machine.AddState("Idle");
        machine.AddEmptyState("Busy").OnEnter = () => _seen.Add("enter after " + machine.LastState?.Name);

        machine.TriggerState("Idle");
        // Triggering the current state again must not leave it: only one exit is expected.
        machine.TriggerState("Idle");
        machine.Update();
        machine.TriggerState("Busy");

        Assert.Equal(["exit idle", "enter after Idle"], _seen);
    }

    [Fact]
    public void AStoppedCountdownResumesFromItsParkedRemainder()
    {
        var host = Node.Create("host").Add<FadeGroup>();
        var timer = new CountDownTimer(() => _seen.Add("done"), left => _seen.Add($"{left}"), 1, "key");
        timer.startCountDown(host);
        _runtime.Run(57.5f);
        timer.stopCountDown();
        _runtime.Run(2);
        // The record is 2 after 57.5 seconds of counting, and the two seconds since the stop have
        // not lowered it. The second start goes on from 2 and not from the full time.
        Assert.Equal(2, timer.getRecordTime());

        timer.startCountDown(host);
        _runtime.Run(3);

        Assert.Equal(["2", "1", "0", "done"], _seen[^4..]);
    }

    /// <summary>
    /// Keys and values are trimmed at their ends, so b keeps the space within x y. Pairs without a
    /// key or an equals sign are dropped. A closing brace as the first character yields nothing,
    /// while one after an x is passed over.
    /// </summary>
    [Theory]
    [InlineData("{a=1}{ b = x y }", "[a, 1] [b, x y]")]
    [InlineData("}{a=1}", "")]
    [InlineData("{=1}{c}", "")]
    [InlineData("x}{a=1}", "[a, 1]")]
    public void ParametersAreParsed(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', TextUtils.parseParams(text)));

    /// <summary>
    /// Found by its name on the object given to the state machine, so renaming it breaks the
    /// binding.
    /// </summary>
    private void Idle_OnExit() => _seen.Add("exit idle");

    private sealed class Service(string name, int priority, List<string> seen) : SystemService
    {
        public override int InitPriority => priority;

        public override IEnumerator PreSetupAsync()
        {
            seen.Add(name + " begins");
            // The one-frame wait separates begins from ends, which makes it visible whether two
            // services overlap.
            yield return null;
            seen.Add(name + " ends");
            OnFinishPreSetup();
        }

        public override void OnFinishSetup()
        {
            seen.Add(name + " up");
            base.OnFinishSetup();
        }
    }
}
