namespace Driftpop.Benchmarks;

/// <summary>The real game, in which one shot cuts a screenful of bubbles from the roof.</summary>
internal static class LargeDrop
{
    private const int WarmUpDrops = 3;
    private const int MeasuredDrops = 10;
    private const int FewestFalling = 30;

    // Everything hangs from the bubbles at the top of the channel. The bricks keep the level going.
    private const string Board = """
        shots: 20

        # # # # # A # # # # #
         . . . . A A . . . .
        B C D E B . C D E B C
         D E B C . . B C D E
        B C D E B . C D E B C
         D E B C . . B C D E
        B C D E B . C D E B C
         D E B C . . B C D E
        B C D E B . C D E B C
        """;

    public static void Run() => FrameComparison.Run(new GameDriver(), (game, comparison) =>
    {
        var result = new FrameComparison.Result();
        for (int drop = -WarmUpDrops; drop < MeasuredDrops; drop++)
        {
            var play = game.EnterBoard(Board);
            var falling = play.Scene.levelTransform.hangRoot;
            play.Load('A').Fire();
            comparison.MeasureWhile(() => falling.ChildCount < FewestFalling && !play.IsQuiet, new());
            comparison.MeasureWhile(() => falling.ChildCount >= FewestFalling, drop < 0 ? new() : result);
        }

        return result;
    });
}
