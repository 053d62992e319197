/*
 * Builds a crowded scene in a headless runtime and hands it to FrameComparison to be timed. Create
 * places all the nodes once; after that, tweens, looping particles and changing labels keep the
 * scene moving in every frame.
 */
namespace Driftpop.Benchmarks;

/// <summary>300 sprites, 500 particles, 20 counting labels and 50 running tweens.</summary>
internal static class BusyScene
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;
    private static readonly string[] Colors = ["red", "blue", "yellow", "green", "purple"];

    public static void Run() => FrameComparison.Run(Create(), (_, comparison) =>
    {
        comparison.Measure(WarmUpFrames);
        return comparison.Measure(MeasuredFrames);
    });

    private static HeadlessRuntime Create()
    {
        var runtime = new HeadlessRuntime();
        var root = Node.Create("Scene");
        root.Add<Camera>();

        for (int i = 0; i < 300; i++)
        {
            // Fifteen columns and twenty rows: the remainder picks the column, the whole division
            // the row.
            var bubble = root.AddChild("Bubble", -2.5f + i % 15 * 0.36f, -4.6f + i / 15 * 0.48f);
            bubble.Add(new Sprite($"bubbles/{Colors[i % Colors.Length]}"));
            // Every sixth bubble moves, 50 of the 300, by turns growing and sliding. They loop for
            // ever, so the load doesn't fade during the measurement.
            if (i % 6 == 0)
            {
                (i % 12 == 0 ? bubble.ScaleTo(1.2f, 0.4f) : bubble.MoveLocalXTo(0, 1.5f)).Looped(Tween.Forever, LoopMode.Yoyo);
            }
        }

        var sparks =
            new ParticleStyle { Picture = "effects/spark", Rate = 50, Loops = true, Speed = (0.3f, 1), Spin = (-90, 90) };
        for (int i = 0; i < 10; i++)
        {
            // Even emitters stand at x = -1 and add their light, odd ones at x = 1 and don't, so
            // both ways of blending are drawn.
            root.AddChild("Sparks", i % 2 * 2 - 1, i * 0.8f - 3.6f, -1).AddParticles(sparks with { Additive = i % 2 == 0 });
        }

        var style = new TextStyle { Size = 30, OutlineColor = Rgba.Hex(0x35235F), EqualDigits = true };
        for (int i = 0; i < 20; i++)
        {
            var label = root.AddChild("Label", i % 4 * 1.3f - 1.95f, i / 4 * 1.8f - 3.6f, -2);
            // Steps from 7 to 26 make the labels count at different speeds.
            label.Add(new Counter(label.Add(new WorldText("", style)), step: 7 + i));
        }

        return runtime;
    }

    private sealed class Counter(WorldText label, int step) : Component
    {
        /// <summary>
        /// Stays between 10,000 and 99,999, so the label keeps five digits while its text changes
        /// with every frame. Step 7 at frame 100 shows 10,700.
        /// </summary>
        protected override void OnUpdate() => label.SetNumber(10_000 + Time.Frame * step % 90_000, "N0");
    }
}
