/*
 * Joins the roof board to the animal goal and reports SAVE.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Free every trapped animal.</summary>
public sealed class SaveAnimalGameMode : RoofGameMode<SaveAnimalGameTarget>
{
    public override LevelDefinition.GameMode mode => LevelDefinition.GameMode.SAVE;
}
