namespace Driftpop.Playtest;

// What lies below the board.
public sealed partial class PlayDriver
{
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
