/*
 * Plays a banner before the award flight, then hands over to the base routine, which launches the
 * bubbles, waits for them and reports the end.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The award flight of the ten-shots booster, announced by a banner.</summary>
public sealed class Award10BubbleVisualEffect : AwardBubbleVisualEffect
{
    public Sprite _spriteRender_10 = null!;

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Award10;

    protected override IEnumerator Do()
    {
        var banner = _spriteRender_10.Node;
        PlayScene.Dim();
        banner.KillTweens();
        banner.SetActive(false);
        yield return Wait.Seconds(0.2f);

        // Replaces any position the caller has set, since base.Do starts the flight from here.
        m_spawnPosition = new Vector2(0, PlayScene.gameLevel.m_playArea.Top - 2);
        Node.Position = m_spawnPosition.WithZ(-3.2f);
        banner.SetActive(true);
        banner.LocalScale = new Vector2(0.5f);
        new Sequence().Append(banner.ScaleTo(1.4f, 1)).AppendInterval(0.5f).Append(banner.ScaleTo(0, 0.5f).Eased(Ease.InSine));
        // The banner takes 1 + 0.5 + 0.5 = 2 seconds, so the bubbles launch while it is at full
        // size.
        yield return Wait.Seconds(1);

        yield return base.Do();
    }
}
