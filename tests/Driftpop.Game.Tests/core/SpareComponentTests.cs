/*
 * Builds components on bare nodes in a headless runtime and checks their sizes, states or results
 * directly. Where the work is spread over frames, Step drives it; the wrap element and the ring
 * helpers answer without a step.
 */
namespace Driftpop.Game.Tests;

/// <summary>Components that no scene of the game carries.</summary>
public sealed class SpareComponentTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// At 1920 by 1080, a size of 1.8 times 16/9 spans 3.2 across. A 0 by 0 screen has no ratio to
    /// work from, and 5 is expected.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 5)]
    [InlineData(1920, 1080, 1.8f)]
    [InlineData(0, 0, 5)]
    public void ACameraKeepsItsWidthWhenTheScreenChangesToARealSize(int width, int height, float size)
    {
        var camera = Node.Create("camera").Add<Camera>();
        camera.Node.Add(new CameraResize { mCamera = camera });

        Screen.ShownSize = new Vector2(width, height);
        _runtime.Step();

        Assert.Equal(size, camera.Size, 0.001f);
    }

    [Fact]
    public void APanelPassesThroughItsStatesAFrameAtATime()
    {
        var panel = Node.Create("panel").Add<MenuButtonPanel>();
        panel.Init();
        List<PanelBase.State> states = [];

        for (int frame = 0; frame < 6; frame++)
        {
            if (frame is 0 or 3)
            {
                panel.Toggle();
            }

            // Noted after a toggle but before the step, so frames 0 and 3 show the passing states
            // Openning and Closing.
            states.Add(panel.CurrentState);
            _runtime.Step();
        }

        Assert.Equal("Openning Open Open Closing Close None", string.Join(' ', states));
    }

    [Fact]
    public void AWrapElementSpansItsChildrenAndIsNothingWithoutThem()
    {
        var wrap = Ui.Root("wrap").Add<WrapChildrenElement>();
        Assert.Equal(Vector2.Zero, wrap.PreferredSize);

        wrap.Node.AddBox("left", -50, 0, 100, 10);
        wrap.Node.AddBox("right", 150, 20, 100, 10);

        // Boxes are placed by their centres: left covers -100 to 0 and right 100 to 200, so the
        // span is 300 with the gap counted. In height, -5 to 5 and 15 to 25 give 30.
        Assert.Equal(new Vector2(300, 30), wrap.PreferredSize);
    }

    [Fact]
    public void AHeldSceneComesInOnlyWhenItIsAllowed()
    {
        int builds = 0;
        _runtime.Scenes.Register("levelScene", _ => builds++);
        var starter = Node.Create("starter").Add<StartPlayGame>();
        starter.StartRoutine(starter.loadLevelInBackground());
        _runtime.Step(5);
        Assert.Equal(0, builds);

        starter.ToggleStartPlay();
        // The second call must neither take the permission back nor cause a second build.
        starter.ToggleStartPlay();
        _runtime.Step(5);

        Assert.Equal(1, builds);
    }

    [Fact]
    public void WindmillCellsAreGroupedAndTheirRingIsWalkedInOrder()
    {
        // The ring starts at the given point and goes round the six neighbours of (2, 2).
        var ring = FindRingPoint.CollectRingPoint(new(3, 2), [new(2, 2)]);
        // (1, 1) touches (1, 0) on the hexagonal grid, so it joins the first group although (5, 5)
        // stands before it in the list.
        var groups = FindRingPoint.groupWindmillNeighbor([new(0, 0), new(1, 0), new(5, 5), new(1, 1)]);

        Assert.Equal("(3, 2)(2, 1)(1, 1)(1, 2)(1, 3)(2, 3)", string.Concat(ring));
        Assert.Equal(["(0, 0)(1, 0)(1, 1)", "(5, 5)"], groups.Select(group => string.Concat(group)));
    }
}
