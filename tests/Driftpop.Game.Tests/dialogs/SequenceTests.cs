/*
 * Plays a cut scene of two panels, and single timed steps, in a bare runtime without the rest of
 * the game. The constructor builds the scene with its action manager and two pressable areas,
 * wired to the panel tap and the skip button. The tests then run time, tap, and look at the texts,
 * the active panel and the number of completions. Each test case gets its own instance and so its
 * own runtime.
 */
namespace Driftpop.Game.Tests;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly SImpleCutScene _scene;
    private int _completions;

    public SequenceTests()
    {
        var root = Ui.Root("CutScene");
        root.Add<FadeGroup>();
        _scene = root.Add(new SImpleCutScene { _actionManager = root.Add<SequenceActionManager>() });
        _scene.Dialogs = [Panel(root, "Once upon a time"), Panel(root, "The end")];
        _scene.onCompleted += () => _completions++;
        Ui.Pressable(root, "Tap", 0, 0, 540, 960, _scene.OnPanelClick);
        Ui.Pressable(root, "Skip", 200, 400, 80, 80, _scene.OnSkipButtonClick);

        var view = Node.Create("View");
        Ui.Canvas(view, "Canvas", view.Add<Camera>()).Node.AddChild(root);
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ACutSceneRunsByItselfAndWaitsForATapAfterEachPanel()
    {
        foreach (var panel in _scene.Dialogs)
        {
            // Long enough for a panel to write both its texts and then wait; without the tap
            // below, the scene stays on this panel and no completion is counted.
            _runtime.Run(10);
            Assert.Equal(panel, Assert.Single(_scene.Dialogs, each => each.Dialog.IsSetActive));
            Assert.Equal((panel.textStr02, 0), (panel.text02.Text, _completions));
            _runtime.Tap("Tap");
        }

        _runtime.RunUntil(() => !_scene.Exists());
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void ATapFinishesTheRunningStepAndTheSkipButtonTheWholeScene()
    {
        var first = _scene.Dialogs[0];
        // Stops in the middle of the typewriter step, when the first text is still incomplete, so
        // that the tap has something to finish.
        _runtime.RunUntil(() => _scene._actionManager.RunningAction is TextTypeWriteEffectAction);
        Assert.NotEqual(first.textStr01, first.text01.Text);

        _runtime.Tap("Tap");
        Assert.Equal(first.textStr01, first.text01.Text);

        _runtime.Tap("Skip");
        _runtime.RunUntil(() => !_scene.Exists(), limit: 0.6f);
        Assert.Equal(1, _completions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void ATimeOutSetsTheLengthOfAStepWhenEverItsWorkEnds(float work)
    {
        var runner = Node.Create("Runner").Add<SequenceActionManager>();
        // With a time-out of 3, work of 1 is held back until 3 and work of 100 is cut off at 3.
        // The skip request is there to be ignored, as the step isn't skippable.
        var step = new DelayAction(work);
        runner.AddAction(step);
        (step.m_timeOutDuration, step.m_isSkipable, step.IsSkipRequest) = (3, false, true);

        runner.RunActions();
        _runtime.RunUntil(() => runner.RunningAction is null);

        Assert.InRange(Time.Now, 2.95, 3.05);
    }

    private static SImpleCutScene.DialogInfo Panel(Node root, string text)
    {
        var panel = Ui.Layer(root, "Panel");
        // The second text differs from the first by its dots, so a check can't pass on the wrong
        // label.
        return new(panel, Picture(), Picture(), Text(), text, Text(), text + "...");

        Image Picture() => Ui.Image(panel, "characters/lamb-standing").Node.Add<FadeGroup>().Node.Require<Image>();
        Label Text() => Ui.Label(panel, "Text", "", TextStyles.Body());
    }
}
