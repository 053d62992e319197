namespace ZorvikGame.Bubble;

/// <summary>Drops a level button onto its island.</summary>
public sealed class LevelUpAnim : Component
{
    private const float Seconds = 0.6f;

    /// <summary>The button's face with its number and stars; it rests at the origin.</summary>
    public FadeGroup m_image = null!;

    /// <summary>Also ends a drop, leaving the face at rest.</summary>
    public void ShowLevelUpUI(bool isShow)
    {
        StopRoutines();
        m_image.KillTweens();
        m_image.Node.KillTweens();
        m_image.Alpha = 1;
        m_image.Node.LocalXY = Vector2.Zero;
        m_image.Node.SetActive(isShow);
    }

    public void ShowAnim(float delay) => StartRoutine(Drop(delay));

    private IEnumerator Drop(float delay)
    {
        yield return Wait.Seconds(delay);
        m_image.Node.SetActive(true);
        m_image.Alpha = 0.2f;
        m_image.FadeTo(1, Seconds);
        m_image.Node.LocalXY = new Vector2(0, 100);
        m_image.Node.MoveLocalYTo(0, Seconds).Eased(Ease.OutBounce);
    }
}
