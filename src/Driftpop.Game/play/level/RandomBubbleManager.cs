namespace ZorvikGame.Bubble.Play;

/// <summary>Decides, anew for each play, which real colours stand for the level's logical colours.</summary>
public sealed class RandomBubbleManager : BaseGameService
{
    public const int MaxLogicalColor = 5;

    private static readonly BubbleColor.Color[] colorOrder =
    [
        BubbleColor.Color.Red,
        BubbleColor.Color.Blue,
        BubbleColor.Color.Yellow,
        BubbleColor.Color.Green,
        BubbleColor.Color.Purple,
    ];

    private readonly List<BubbleColor.Color> unusedColorList = [];

    public override int InitPriority => -1000;

    /// <summary>The real colour of each logical colour, None while it has none.</summary>
    public BubbleColor.Color[] usedColor { get; } = new BubbleColor.Color[MaxLogicalColor + 1];

    /// <summary>The first <see cref="usedColorCount"/> entries are the real colours in the order they were assigned.</summary>
    public BubbleColor.Color[] usedColorOrder { get; } = new BubbleColor.Color[MaxLogicalColor + 1];
    public int usedColorCount { get; set; }

    public override void OnFinishSetup()
    {
        OnEvent<OnSetupLevelDataEvent>().Subscribe(_ => SetupColor());
        base.OnFinishSetup();
    }

    public void SetupColor()
    {
        Reset();
        var level = PlaySceneSettings.Instance.levelDefinition;
        foreach (int color in level.usedColors is { Length: > 0 } listed ? listed : Enumerable.Range(0, level.randomColors))
        {
            getColor(color);
        }
    }

    /// <summary>The real colour of a logical one, assigned at the first asking while real colours remain.</summary>
    public BubbleColor.Color getColor(int color)
    {
        if (color is < 0 or > MaxLogicalColor)
        {
            Log.Error($"invalid color {color}");
            return BubbleColor.Color.None;
        }

        if (usedColor[color] == BubbleColor.Color.None && unusedColorList.Count > 0)
        {
            int drawn = Runtime.Current.Random.Range(0, unusedColorList.Count);
            usedColor[color] = unusedColorList[drawn];
            usedColorOrder[usedColorCount++] = usedColor[color];
            unusedColorList.RemoveAt(drawn);
        }

        return usedColor[color];
    }

    public BubbleColor.Color getRandomColor() =>
        usedColorCount == 0 ? BubbleColor.Color.None : usedColorOrder[Runtime.Current.Random.Range(0, usedColorCount)];

    public void Reset()
    {
        unusedColorList.Clear();
        unusedColorList.AddRange(colorOrder);
        Runtime.Current.Random.Shuffle(unusedColorList);
        Array.Clear(usedColor);
        usedColorCount = 0;
    }
}
