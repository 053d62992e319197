namespace Driftpop.Benchmarks;

/// <summary>The real game, in which one shot cuts a screenful of bubbles from the roof.</summary>
internal static class LargeDrop
{
    private const int WarmUpDrops = 3;
    private const int MeasuredDrops = 10;
    private const int FewestFalling = 30;

    public static void Run() => FrameComparison.Run(new GameDriver(), (game, comparison) =>
    {
        var result = new FrameComparison.Result();
        for (int drop = -WarmUpDrops; drop < MeasuredDrops; drop++)
        {
            var play = game.EnterBoard(PlayDriver.LargeDropBoard);
            var falling = play.Scene.levelTransform.hangRoot;
            play.Load('A').Fire();
            comparison.MeasureWhile(() => falling.ChildCount < FewestFalling && !play.IsQuiet, new());
            comparison.MeasureWhile(() => falling.ChildCount >= FewestFalling, drop < 0 ? new() : result);

            // A level goes on after a drop, and its bursts go back to their pools. Leaving it at once would destroy
            // those still in flight, and the next drop would build them again.
            play.Settle();
        }

        return result;
    });
}
