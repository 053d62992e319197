namespace Driftpop.Playtest;

// What lies below the board.
public sealed partial class PlayDriver
{
    /// <summary>
    /// A level in which one shot of the first colour cuts a screenful of bubbles from the roof, while bricks keep the
    /// level going.
    /// </summary>
    public const string LargeDropBoard = """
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

    public BubbleGadgetManager Gadgets => Scene.Node.GetInChildren<BubbleGadgetManager>(includeInactive: true)!;

    /// <summary>Lets a new bubble fall straight down from a point.</summary>
    public BubbleLogicEntity Drop(Vector2 point)
    {
        var bubble = Shooter.InstanceBubbleAmmo(new BubbleTypeColor(BubbleType.Type.RegularBubble, BubbleColor.Color.Red))!;
        bubble.TriggerState(BubbleState.Hang);
        bubble.Node.XY = point;
        bubble.m_rigidBody2d!.Velocity = Vector2.Zero;
        return bubble;
    }
}
