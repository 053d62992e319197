namespace ZorvikGame.Bubble;

/// <summary>Something that turns a level number into a <see cref="LevelDefinition"/>.</summary>
public class BaseLevelLoader
{
    /// <summary>The result of the last load. Each load makes a new one, so the caller may keep it.</summary>
    public LevelDefinition levelDefinition = new();

    public virtual bool loadLevel(int levelName) => false;
}
