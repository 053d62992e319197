/*
 * Checks tweens and the sequences that hold them: when they read their start, how they loop, and
 * how they end by completing, by being killed or with their node. Creating a tween is enough to
 * start it; its changes and callbacks then come as the test runs the runtime. Callbacks made by
 * Note write to one list, so that their order and number can be compared.
 */
namespace Driftpop.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly Node _node = Node.Create("mover");
    private readonly List<string> _calls = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 1000; i++)
            {
                // A thousandth of the way may change the value by less than 0.03, which leaves
                // room for steep eases but not for a break.
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.03f, $"{ease} jumps at {i}");
            }
        }
    }

    [Fact]
    public void ATweenReadsItsStartAfterTheDelayAndRunsOnAnInactiveNode()
    {
        _node.SetActive(false);
        _node.MoveLocalXTo(6, 1).Delayed(0.5f).OnComplete(Note("done"));
        _runtime.Run(0.25f);
        _node.LocalXY = new Vector2(2, 7);
        _runtime.Run(0.75f);
        // Halfway in time the default ease has covered three quarters of the way from 2 to 6. Had
        // the start been read before the delay, as 0, this would be 4.5.
        Assert.Equal(5, _node.LocalXY.X, 0.01f);
        _runtime.Run(1);
        Assert.Equal(new Vector2(6, 7), _node.LocalXY);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void TweensOfNoLengthCompleteInTheNextStep()
    {
        _node.ScaleTo(2, 0).OnComplete(Note("time"));
        // With BySpeed the 6 is units a second, so a way of no length takes no time.
        _node.MoveTo(Vector3.Zero, 6).BySpeed().OnComplete(Note("speed"));
        _node.MoveAlong([Vector3.Zero], 6).BySpeed().OnComplete(Note("path"));
        new Sequence().OnComplete(Note("sequence"));
        Assert.Empty(_calls);
        _runtime.Step();
        Assert.Equal(["time", "speed", "path", "sequence"], _calls);
        Assert.Equal(Vector3.Zero, _node.Position);
    }

    /// <summary>
    /// After half a second the sequence is still in its interval, yet its coming move already ties
    /// it to the node. Completing jumps to the end and makes all three calls; the other two ways
    /// make none.
    /// </summary>
    [Theory]
    [InlineData("destroy", 0, 0)]
    [InlineData("kill", 0, 0)]
    [InlineData("complete", 4, 3)]
    public void EndingATargetEndsItsTweensAndTheSequencesThatHoldThem(string how, float x, int calls)
    {
        _node.ScaleTo(2, 1).OnComplete(Note("scale"));
        var sequence = new Sequence().AppendInterval(1).Append(_node.MoveLocalXTo(4, 1)).AppendCallback(Note("step"));
        sequence.OnComplete(Note("sequence"));
        _runtime.Run(0.5f);
        if (how == "destroy")
        {
            _node.DestroyNow();
        }
        else
        {
            _node.KillTweens(complete: how == "complete");
        }

        _runtime.Run(3);
        Assert.False(sequence.IsAlive);
        Assert.Equal((x, calls), (_node.LocalXY.X, _calls.Count));
    }

    [Fact]
    public void ASequenceChainsItsStepsAndRepeatsTheirCallbacksEachLap()
    {
        // A lap takes 1 + 0.5 + 1 = 2.5 seconds, as the joined scaling runs beside the first move.
        // At 2 seconds the second move is halfway from 2 to 4; at 3 the second lap is halfway from
        // 0 to 2, so it starts from the first lap's start.
        new Sequence()
            .AppendCallback(Note("start"))
            .Append(_node.MoveLocalXTo(2, 2).BySpeed().Eased(Ease.Linear))
            .Join(_node.ScaleTo(3, 0.5f).OnComplete(Note("scaled")))
            .AppendInterval(0.5f)
            .Append(_node.MoveLocalXTo(4, 1).Eased(Ease.Linear))
            .AppendCallback(Note("end"))
            .Looped(2);
        _runtime.Run(2);
        Assert.Equal(3, _node.LocalXY.X, 0.01f);
        _runtime.Run(1);
        Assert.Equal(1, _node.LocalXY.X, 0.01f);
        _runtime.Run(3);
        Assert.Equal(["start", "scaled", "end", "start", "scaled", "end"], _calls);
    }

    /// <summary>
    /// After one and a quarter turns Restart stands at 90, Yoyo is on its way back at 270, and
    /// Incremental adds the whole turn to reach 450.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 90)]
    [InlineData(LoopMode.Yoyo, 270)]
    [InlineData(LoopMode.Incremental, 450)]
    public void LoopsGoOnAsTheirModeSaysAndCanBeRewound(LoopMode mode, float angle)
    {
        var spin = _node.RotateBy(360, 1).Eased(Ease.Linear).Looped(Tween.Forever, mode);
        _runtime.Run(1.25f);
        Assert.Equal(angle, _node.LocalAngle, 0.1f);
        // Rewinding also pauses, so the angle stays 0 until Play.
        spin.Rewind();
        _runtime.Run(1);
        Assert.Equal(0, _node.LocalAngle);
        spin.Play();
        _runtime.Run(0.25f);
        Assert.Equal(90, _node.LocalAngle, 0.1f);
    }

    [Fact]
    public void ATurnTakesTheShortestWay()
    {
        _node.LocalAngle = 350;
        _node.RotateTo(10, 1).Eased(Ease.Linear);
        _runtime.Run(0.5f);
        // Halfway through the 20 degrees from 350 to 10 the angle may read 0 or 360; the
        // difference treats both alike.
        Assert.Equal(0, Vectors.DeltaAngle(0, _node.LocalAngle), 0.1f);
    }

    [Fact]
    public void APathPassesItsWaypointsAtAnEvenSpeed()
    {
        Vector3[] points = [new(1, 1, 0), new(5, 2, -1), new(6, 0, 0)];
        var tween = _node.MoveAlong(points, 3).BySpeed().Eased(Ease.Linear);
        List<Vector3> visited = [];
        _runtime.RunUntil(() =>
        {
            visited.Add(_node.Position);
            return !tween.IsAlive;
        });
        Assert.All(points, point => Assert.Contains(visited, at => Vector3.Distance(at, point) < 0.04f));
        // Three units a second are 0.05 in a sixtieth of a second. The last step is left out
        // because the path may end partway through it.
        Assert.All(visited.Zip(visited.Skip(1), Vector3.Distance).SkipLast(1), step => Assert.InRange(step, 0.04f, 0.06f));
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnTween()
    {
        _node.ScaleTo(2, 0).OnComplete(() => throw new InvalidOperationException());
        _node.MoveLocalXTo(1, 0).OnComplete(Note("other"));
        Assert.ThrowsAny<Exception>(() => _runtime.Step());
        // The second step must not throw, so the failed tween is gone while the other has
        // completed.
        _runtime.Step();
        Assert.Equal(["other"], _calls);
    }

    private Action Note(string call) => () => _calls.Add(call);
}
