namespace ZorvikGame.Bubble.Dialog;

/// <summary>The number, the goal and the stars of the level that is about to be played.</summary>
public sealed class LevelSummary : Component
{
    public Label Title = null!;
    public Label Goal = null!;
    public Image GoalIcon = null!;
    public UIStarsLevel Stars = null!;

    /// <summary>A rescue's animals, in the place of the goal's icon.</summary>
    public RescueAnimals Animals = null!;

    public Dictionary<LevelDefinition.GameMode, Picture?> GoalPictures { get; init; } = [];

    public void Show(GamePlayDialogInfo level)
    {
        Title.Text = $"LEVEL {level.levelName}";
        Goal.Text = level.targetName;
        GoalIcon.Picture = GoalPictures.GetValueOrDefault(level.GameMode);
        Stars.UpdateStarsUI(level.starCount);
        Animals.Show(level.EntrySettings.LevelDefinition);
    }
}
