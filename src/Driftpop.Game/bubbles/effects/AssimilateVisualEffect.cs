/*
 * Shows three bands on consecutive rows counted down from m_fromTopRow, and reports completion in
 * the call that starts them, so OnCompleteEvent doesn't mean that their animations have ended.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The show of the helper friend's recolouring skill: three bands of light over the repainted rows.</summary>
public sealed class AssimilateVisualEffect : BubbleVisualEffect
{
    private const float Depth = -3.1f;

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Assimilate;

    /// <summary>The row of the uppermost band.</summary>
    public int m_fromTopRow { get; set; }

    public override void TriggerEffect()
    {
        PlayScene.Dim();
        ShowBand(m_fromTopRow);
        var middle = ShowBand(m_fromTopRow - 1);
        // Two copies of the sound start at the middle band and part, one to x = -5 and one to x =
        // 5.
        PlayScene.SweepSound(SfxSoundType.Sfx_Skill_Assimilate, middle, -5);
        PlayScene.SweepSound(SfxSoundType.Sfx_Skill_Assimilate, middle, 5);
        ShowBand(m_fromTopRow - 2);

        OnComplete();
        Despawn(0, 1);
    }

    private static Vector3 ShowBand(int row)
    {
        var band = PlayScene.entityFactory.SpawnEntity<SkillEffectEntity>(EntityType.Type.AssimilateSkillEffect);
        // Only the height of the row's column 0 is used; the band itself stays at local x = 0.
        float y = PlayScene.gameLevel.CubicToBubblesObjectPosition(new HexPoint(0, row)).Y;
        PlayScene.levelTransform.bubblesObjectTr.AddChild(band.Node).LocalPosition = new Vector3(0, y, Depth);
        band.PlayAnimation();
        return band.Node.Position;
    }
}
