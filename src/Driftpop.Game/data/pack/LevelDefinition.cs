namespace ZorvikGame.Bubble;

/// <summary>One level, ready to be laid. Positions are (column, row); the roof is row 0 and rows below it are negative.</summary>
public sealed class LevelDefinition
{
    public int levelIndex;

    /// <summary>How many colours the random bubbles are drawn from.</summary>
    public int randomColors;

    /// <summary>The number of shots.</summary>
    public int queue;

    /// <summary>How many animals to rescue; 0 in the other modes.</summary>
    public int targetCount;

    public List<BubbleDefinition> bubbleList = [];

    /// <summary>The cells that each windmill covers.</summary>
    public List<Vector2Int>[] gearsList = [];

    /// <summary>The cells that each windmill turns.</summary>
    public List<Vector2Int>[] ringPosList = [];

    public int version;
    public int episodeIndex;
    public int plotDialogId;
    public int tutorialDialogId;
    public GameMode gameMode;

    /// <summary>Where the dragon sits, in order; empty outside the hit mode.</summary>
    public Vector2Int[] grid6ConvexPos = [];

    public int[] starLevel = new int[3];
    public int[] usedColors = [];
    public Vector2Int pivotPoint;
    public int roofPositionY;

    public enum GameMode
    {
        CLASSIC,
        WHEEL,
        SAVE,
        HIT,
    }

    public sealed class GroupDefinition;

    public sealed class BubbleDefinition
    {
        public int color;
        public int type;

        /// <summary>A mask in which bit n stands for the <see cref="Attr"/> of value n.</summary>
        public int attr;

        public Vector2Int pos;

        public enum Attr
        {
            ICE,
            CLOUD,
            CHAMELEON,
        }

        public bool Has(Attr attribute) => (attr & (1 << (int)attribute)) != 0;
    }
}
