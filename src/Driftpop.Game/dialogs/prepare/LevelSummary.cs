namespace ZorvikGame.Bubble.Dialog;

/// <summary>The number, the goal and the stars of the level that is about to be played.</summary>
public sealed class LevelSummary : Component
{
    private static readonly BubbleType.Type[] AnimalKinds =
        [BubbleType.Type.Grid1AnimBubble, BubbleType.Type.Grid3AnimBubble, BubbleType.Type.Grid6AnimBubble];

    public Label Title = null!;
    public Label Goal = null!;
    public Image GoalIcon = null!;
    public UIStarsLevel Stars = null!;

    /// <summary>The mouse, the rabbit and the parrot, in the place of the goal's icon.</summary>
    public Image[] Animals = [];

    public Dictionary<LevelDefinition.GameMode, Picture?> GoalPictures { get; init; } = [];

    public void Show(GamePlayDialogInfo level)
    {
        Title.Text = $"LEVEL {level.levelName}";
        Goal.Text = level.targetName;
        GoalIcon.Picture = GoalPictures.GetValueOrDefault(level.GameMode);
        Stars.UpdateStarsUI(level.starCount);
        ShowAnimals(level.GameMode == LevelDefinition.GameMode.SAVE ? level.EntrySettings.LevelDefinition : null);
    }

    /// <summary>A rescue names only the animals that its level holds, side by side.</summary>
    private void ShowAnimals(LevelDefinition? level)
    {
        var held = Enumerable.Range(0, Animals.Length)
            .Where(i => level?.bubbleList.Exists(bubble => bubble.type == (int)AnimalKinds[i]) == true).ToList();
        GoalIcon.Enabled = held.Count == 0;
        float size = GoalIcon.Node.Box.Width * (held.Count > 1 ? 0.75f : 1);
        foreach (var (i, animal) in Animals.Index())
        {
            int place = held.IndexOf(i);
            animal.Node.SetActive(place >= 0);
            animal.Node.Box.Size = new Vector2(size);
            animal.Node.Box.Position = GoalIcon.Node.Box.Position + new Vector2((place - (held.Count - 1) / 2f) * size * 0.8f, 0);
        }
    }
}
