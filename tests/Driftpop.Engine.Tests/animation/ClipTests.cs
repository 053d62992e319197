/*
 * Checks the two ways to play keyed animation on a node: ClipPlayer, which plays clips by name or
 * as an idle loop, and Character, which plays them on numbered tracks with a queue. The values of
 * a clip are offsets from the node's resting pose. Time passes only when a test runs the runtime,
 * so poses can be checked at exact moments.
 */
namespace Driftpop.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the runtime exists before the node is created.
    /// </summary>
    private readonly HeadlessRuntime _runtime = new();
    private readonly Node _node = Node.Create("actor");

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// At speed -2 the clip runs from its end to its start in half a second, so the pose and the
    /// calls come in reverse. Once ended, the time reads 0 but the node keeps the last pose.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 14)]
    [InlineData(-2, 14, 10)]
    public void AClipShowsItsFirstPoseAtOnceThenHoldsItsLastAndRewinds(float speed, float first, float last)
    {
        _node.LocalXY = new Vector2(10, 0);
        List<int> calls = [];
        var player = _node.Add<ClipPlayer>();
        player.Add("Slide", 1).X(_node, 0, 4).Call(0, () => calls.Add(10)).Call(1, () => calls.Add(14)).Speed = speed;
        player.Play();
        Assert.Equal(first, _node.LocalXY.X);
        _runtime.Run(0.5f / Math.Abs(speed));
        Assert.Equal(12, _node.LocalXY.X, 0.01f);
        _runtime.RunUntil(() => !player.IsPlaying("Slide"), 0.6f);
        _runtime.Run(1);
        Assert.Equal((last, 0f), (_node.LocalXY.X, player["Slide"].NormalizedTime));
        Assert.Equal([(int)first, (int)last], calls);
    }

    [Fact]
    public void AnIdleClipLoopsOnlyWhileItsNodeIsActive()
    {
        int laps = 0;
        _node.SetActive(false);
        _node.Add<ClipPlayer>().AddIdle(0.25f).Call(1, () => laps++);
        _node.SetActive(true);
        // 1.1 / 0.25 is 4.4, so four laps are complete.
        _runtime.Run(1.1f);
        _node.SetActive(false);
        _runtime.Run(1);
        Assert.Equal(4, laps);
    }

    [Fact]
    public void AnEndedLoopPlaysOnToItsLastPoseAndHoldsItUntilPlayedAgain()
    {
        _node.LocalXY = new Vector2(10, 0);
        var player = _node.Add<ClipPlayer>();
        player.AddIdle(1).X(_node, (0, 0), (1, 4, Ease.Linear));
        player.Play();
        // This is a quarter into the second lap. Half a second later the offset is 3, and the lap
        // then ends at 4 without wrapping to 0.
        _runtime.Run(1.25f);
        player.EndLoop();
        _runtime.Run(0.5f);
        Assert.True(player.IsPlaying());
        Assert.Equal(13, _node.LocalXY.X, 0.1f);
        _runtime.Run(1);
        Assert.False(player.IsPlaying());
        Assert.Equal(14, _node.LocalXY.X);

        player.Play();
        _runtime.Run(1.5f);
        Assert.Equal(12, _node.LocalXY.X, 0.1f);
    }

    [Fact]
    public void ATrackAnnouncesEachEndWhileTheClipIsCurrentAndThenReadsEmpty()
    {
        var character = _node.Add<Character>();
        character.Add("idle", 0.5f).Angle(_node, 5, 10, 5);
        character.Add("close", 0.25f).Scale(_node, 1, 0.5f);
        character.Add("open", 0.25f).Scale(_node, 0.5f, 1);
        List<string?> ended = [];
        character.Ended += (sender, track) => ended.Add(sender.Current(track));

        character.Set(0, "idle", loop: true);
        _runtime.Run(0.7f);
        // The queued clip waits for the idle lap to end at 1.0 and itself ends at 1.25. The delay
        // of 0.7 counts from the start of "close", so "open" runs from 1.7 to 1.95.
        character.Queue(0, "close");
        character.Queue(0, "open", delay: 0.7f);
        _runtime.Run(0.2f);
        Assert.Equal("idle", character.Current(0));
        _runtime.Run(0.7f);
        Assert.Equal(["close"], ended);
        Assert.Equal((0.5f, 0f), (_node.LocalScale.X, _node.LocalAngle));
        _runtime.Run(0.5f);
        Assert.Equal(["close", "open"], ended);
        Assert.Null(character.Current(0));
    }

    [Fact]
    public void AHigherTrackOverridesALowerOneUntilItIsCleared()
    {
        var character = _node.Add<Character>();
        character.Add("low", 1).Y(_node, 1);
        character.Add("high", 1).Y(_node, 2).X(_node, 3);
        character.Set(1, "high", loop: true);
        character.Set(0, "low", loop: true);
        _runtime.Step();
        // The lower track was set last, so the track's number decides and not the order of the
        // calls.
        Assert.Equal(new Vector2(3, 2), _node.LocalXY);
        character.Clear(1);
        _runtime.Step();
        Assert.Equal(new Vector2(0, 1), _node.LocalXY);
    }
}
