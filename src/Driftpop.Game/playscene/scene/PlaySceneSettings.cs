/*
 * Keeps the current level, its definition, the chosen boosters and the colour table where the rest
 * of the play scene can reach them through Instance. The loader first copies the entry settings
 * in, and then replaces the definition if it does not match levelIndex.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The level being played and what was chosen for it, for the whole life of the play scene.</summary>
public sealed class PlaySceneSettings : Component
{
    private const int LastEpisode = 4;

    public List<BackgroundDefinition> BackgroundList = [];
    public int levelIndex;
    public LevelDefinition levelDefinition = null!;
    public List<PreGameBoosterType> PreGameBooster = [];
    public List<BubbleColorMap> bubbleColorMap = [];

    public static PlaySceneSettings Instance => Current<PlaySceneSettings>.Value!;

    public bool IsLevelCanScroll { get; set; }

    public bool HasBooster(PreGameBoosterType type) => type != PreGameBoosterType.None && PreGameBooster.Contains(type);

    /// <summary>
    /// Takes out one entry, so a booster listed twice can be used once more.
    /// </summary>
    public void RemoveBoosters(PreGameBoosterType type) => PreGameBooster.Remove(type);

    public void UpdateFromSceneSettings(PlaySceneEntrySettings? settings)
    {
        if (settings is null)
        {
            return;
        }

        levelIndex = settings.LevelIndex;
        // Without a new definition the old one stays, even under a new index. The object handed
        // over is changed in place: episode 5 becomes 4, 0 and 1 both become 0, and 9 is held at
        // 4.
        if (settings.LevelDefinition is { } definition)
        {
            // The catalogue counts episodes from 1, the backgrounds from 0.
            definition.episodeIndex = Math.Clamp(definition.episodeIndex - 1, 0, LastEpisode);
            levelDefinition = definition;
        }

        if (settings.PreGameBooster.Count > 0)
        {
            // The list is shared with the entry settings, so RemoveBoosters shortens theirs too.
            PreGameBooster = settings.PreGameBooster;
        }
    }

    public BubbleColorMap? getBubbleColorInfo(BubbleColor.Color color)
    {
        foreach (var row in bubbleColorMap)
        {
            if (row.bubbleColor == color)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// Needs a row for the colour in bubbleColorMap; without one this throws.
    /// </summary>
    public Rgba getBubbleColorRealColor(BubbleColor.Color color) => getBubbleColorInfo(color)!.realColor;

    protected override void OnCreated() => Current<PlaySceneSettings>.Value = this;

    public sealed record BackgroundDefinition(int episode, string path);
}
