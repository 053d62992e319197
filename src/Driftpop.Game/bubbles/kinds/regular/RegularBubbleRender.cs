/*
 * Picks the sprite for the bubble's colour and falls back on the ice for its size when there is
 * none.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Shows the picture of the bubble's colour.</summary>
public class RegularBubbleRender : TroubledBaseBubbleRender
{
    public override BubbleType.Type bubbleType => BubbleType.Type.RegularBubble;
    public Sprite idleSpriteRender => mainTexSprite;

    public override Rect GetBounds() =>
        idleSpriteRender.Picture is null && iceSpriteRender is { } ice ? Rect.Around(Vector2.Zero, ice.Size) : base.GetBounds();

    public override void OnSetColor(BubbleColor.Color color)
    {
        if (color != BubbleColor.Color.None)
        {
            // Reads the logic's colour, not the argument, so the logic must hold the new colour
            // before this call.
            idleSpriteRender.Picture = m_playScene.spriteManager.GetRegularSprite(m_logicDef.m_bubbleColor);
        }
    }
}
