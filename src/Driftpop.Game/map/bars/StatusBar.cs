namespace ZorvikGame.Bubble.Widget;

/// <summary>One side of the frame around a screen. It is told of every request, and acts on those that carry its bit.</summary>
public abstract class StatusBar : Component
{
    public const int ALL_MASK = Direction.TOP_BAR | Direction.SIDE_BARS | Direction.BOTTOM_BAR;

    private StatusBarManager? statusBarManager;

    public enum ItemType
    {
        NONE,
        DISCOUNT,
        REWARD_STARS,
        MIN_LUCKY_ROLL,
        DEV_AD,
    }

    public abstract int direction { get; }

    public virtual void init(StatusBarManager statusBarManger) => statusBarManager = statusBarManger;

    public abstract void showBar(int flag);

    public abstract void hidBar(int flag);

    public bool isOwn(int flag) => (flag & direction) != 0;

    public bool isActive() => Node.IsSetActive;

    /// <summary>Only after <see cref="init"/> has stored the manager.</summary>
    public void registerCommand<T>(Action<T> handler) => statusBarManager!.OnEvent<T>().Subscribe(handler);

    public void sendStatusbarMessage<T>(T e, bool nextFrame = false) => statusBarManager?.Publish(e, nextFrame);

    /// <summary>The bits of a request.</summary>
    public static class Direction
    {
        public const int TOP_BAR = 1;
        public const int LEFT_BAR = 2;
        public const int RIGHT_BAR = 4;
        public const int BOTTOM_BAR = 8;
        public const int SIDE_BARS = LEFT_BAR | RIGHT_BAR;
        public const int ALL_BUT_TOP = SIDE_BARS | BOTTOM_BAR;
    }
}
