/*
 * Checks particle emitters through what they draw and count, and that running animations do not
 * allocate. The constructor writes a small picture into the runtime's own data folder, which
 * doubles as its content folder, and adds the camera through which the emitters are drawn. Tests
 * vary the shared style Dots, whose particles live half a second.
 */
namespace Driftpop.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private static readonly ParticleStyle Dots = new() { Picture = "dot", Life = 0.5f };

    private readonly HeadlessRuntime _runtime = new(configure: options => options with { ContentFolder = options.DataFolder });
    private readonly Node _node = Node.Create("emitter");
    private readonly DrawList _list = new();

    public ParticleTests()
    {
        Directory.CreateDirectory(_runtime.Assets.PictureFolder);
        File.WriteAllText(Path.Combine(_runtime.Assets.PictureFolder, "dot.svg"), "<svg width='8' height='8'/>");
        Node.Create("camera").Add<Camera>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The burst is born at x = 1 in the step, and the node then moves to 2. Particles that trail
    /// stay at 1, the others follow, and a unit is 96 wide from the middle at 270.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ABurstTakesThePlaceAndTintGivenAfterItStartedAndLeavesPlayRandomnessAlone(bool trails, float x)
    {
        var particles = _node.AddParticles(Dots with { Burst = 5, Trails = trails });
        _node.XY = new Vector2(1, 0);
        particles.Tint = Rgba.Black;
        _runtime.Step();
        _node.XY = new Vector2(2, 0);
        _runtime.Draw(_list);

        Assert.Equal(5, _list.Quads.Length);
        var quad = _list.Quads[0];
        Assert.Equal(270 + 96 * x, (quad.BottomLeft.X + quad.TopRight.X) / 2, 0.01f);
        Assert.Equal(Rgba.Black, quad.TopTint);
        _runtime.RunUntil(() => !particles.IsPlaying, 0.6f);
        // The runtime's stream still gives its first value, so the burst drew nothing from it.
        Assert.Equal(new RandomStream(1).Value(), _runtime.Random.Value());
    }

    [Fact]
    public void StoppingReachesChildrenAndLetsParticlesFlyOnWhileDeactivatingRemovesThem()
    {
        var parent = _node.AddParticles(Dots);
        var child = _node.AddChild("child").AddParticles(Dots with { Rate = 20, Loops = true });
        _runtime.Run(3);
        parent.Stop();
        // Twenty a second living half a second make about ten, which stay in flight after the
        // stop.
        Assert.InRange(child.Count, 9, 11);
        _runtime.RunUntil(() => !child.IsPlaying, 0.6f);
        parent.Play();
        _runtime.RunUntil(() => child.Count > 0, 0.1f);
        _node.SetActive(false);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void RunningAnimationsAllocateNothing()
    {
        _node.AddParticles(Dots with { Rate = 200, Loops = true, Speed = (1, 2), Drag = 2 });
        new Sequence().Append(_node.MoveAlong([Vector3.One, Vector3.UnitX], 0.3f)).Join(_node.ScaleTo(2, 0.2f)).Looped();
        _node.Add<ClipPlayer>().AddIdle(0.3f).Spin(_node);
        var character = _node.Add<Character>();
        character.Add("idle", 0.3f).Squash(_node.AddChild("body"), 1, 1.2f, 1);
        character.Set(0, "idle", loop: true);

        long allocated = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _runtime.Frame(HeadlessRuntime.FrameLength);
            _runtime.Draw(_list);
            // The first 120 frames let pools and buffers grow and are left out of the sum. The
            // counter is that of this thread, so other threads do not disturb it.
            allocated += frame < 120 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
