/*
 * Checks when routines and posted actions run, counted in frames of a headless runtime. Steps is
 * the routine under test: it notes Time.Frame in _frames when it starts and after each wait, so n
 * waits that all end leave n + 1 entries. The host is an ordinary component whose node and state
 * decide whether its routines go on.
 */
using System.Collections;

namespace Driftpop.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<int> _frames = [];
    private readonly Component _host;

    public RoutineTests() => _host = Node.Create("host").Add<FadeGroup>();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TheFirstStepRunsAtOnceAndEachWaitTakesItsTime()
    {
        var finished = _host.StartRoutine(Array.Empty<object>().GetEnumerator());
        object?[] inner = [null, null];

        // From frame 0, null and a wait of 0 seconds cost one frame each (1, 2), half a second
        // costs 30 (32), a routine that is already done still costs one (33), and the inner
        // enumerator costs one for each of its two nulls (35).
        var routine = _host.StartRoutine(Steps(null, Wait.Seconds(0), Wait.Seconds(0.5f), finished, inner.GetEnumerator()));
        Assert.Equal([0], _frames);
        _runtime.RunUntil(() => routine.IsDone);

        Assert.Equal([0, 1, 2, 32, 33, 35], _frames);
    }

    /// <summary>
    /// Run to its end, the routine leaves three entries; one entry means that it stopped at its
    /// first wait. Activating the node again does not revive it, while a host that is only disabled
    /// lets it finish.
    /// </summary>
    [Theory]
    [InlineData("deactivated", 1)]
    [InlineData("destroyed", 1)]
    [InlineData("disabled", 3)]
    public void ARoutineEndsWithItsHost(string fate, int steps)
    {
        var routine = _host.StartRoutine(Steps(null, null));
        if (fate == "destroyed")
        {
            _host.DestroyNow();
        }

        _host.Enabled = fate != "disabled";
        _host.Node.SetActive(fate != "deactivated");
        _host.Node.SetActive(true);

        _runtime.Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal(steps, _frames.Count);
    }

    [Fact]
    public void AnInactiveHostStartsNothing()
    {
        _host.Node.SetActive(false);

        // Steps without waits would still note a frame if it were started, so the empty list shows
        // that its body never ran.
        Assert.True(_host.StartRoutine(Steps()).IsDone);
        Assert.Empty(_frames);
    }

    [Fact]
    public void WhatIsPostedDuringARunWaitsAFrame()
    {
        MainThreadQueue.Post(() =>
        {
            _frames.Add(Time.Frame);
            MainThreadQueue.Post(() => _frames.Add(Time.Frame));
        });

        _runtime.Step(3);

        Assert.Equal([1, 2], _frames);
    }

    [Fact]
    public void AStallIsClampedForGameTimeOnly()
    {
        var game = _host.StartRoutine(Steps(Wait.Seconds(2)));

        _runtime.Frame(5);

        // The wait of 2 seconds outlasts a frame of 5, as only the unscaled delta shows the whole
        // stall.
        Assert.Equal((5, false), (Time.UnscaledDelta, game.IsDone));
    }

    private IEnumerator Steps(params object?[] waits)
    {
        _frames.Add(Time.Frame);
        foreach (object? wait in waits)
        {
            yield return wait;
            _frames.Add(Time.Frame);
        }
    }
}
