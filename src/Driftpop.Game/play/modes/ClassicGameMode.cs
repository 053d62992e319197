namespace ZorvikGame.Bubble.Play;

/// <summary>Collect the gems behind the roof row.</summary>
public sealed class ClassicGameMode : RoofGameMode<CollectionGameTarget>
{
    public override LevelDefinition.GameMode mode => LevelDefinition.GameMode.CLASSIC;
}
