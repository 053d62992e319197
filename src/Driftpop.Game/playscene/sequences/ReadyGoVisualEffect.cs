/*
 * Plays two banners in turn on a single node, then reports completion and destroys that node, so
 * an instance serves once. TriggerEffect chains the second Show to the end of the first and Finish
 * to the end of the second; a held pointer calls Finish early from OnUpdate.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The "ready" and "go" banners at the start of a level. A touch skips them.</summary>
public sealed class ReadyGoVisualEffect : Component
{
    public Vector2 m_spawnPosition;
    public Node ready = null!;
    public Node go = null!;
    public FadeGroup fade = null!;

    private Vector2 orgScale;
    private bool isAniming;

    public event Action? OnCompleteEvent;

    public void TriggerEffect()
    {
        if (isAniming)
        {
            return;
        }

        isAniming = true;
        Node.LocalPosition = m_spawnPosition.WithZ(0);
        Show(ready, SfxSoundType.Sfx_Game_Ready).OnComplete(() => Show(go, SfxSoundType.Sfx_Game_Go).OnComplete(Finish));
    }

    /// <summary>
    /// Show overwrites the scale with 0.1, so the full size has to be read before the first banner.
    /// </summary>
    protected override void OnCreated() => orgScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        if (isAniming && Runtime.Input.PointerHeld)
        {
            Finish();
        }
    }

    private Sequence Show(Node banner, SfxSoundType sound)
    {
        ready.SetActive(banner == ready);
        go.SetActive(banner == go);
        fade.Alpha = 0;
        Node.LocalScale = new Vector2(0.1f);
        // Scaling takes 0.3 s with the 0.2 s fade inside it, then the sound plays and 0.8 s of
        // fading follow: 1.1 s a banner, 2.2 s for both.
        return new Sequence()
            .Append(Node.ScaleTo(orgScale, 0.3f).Eased(Ease.OutBack))
            .Join(fade.FadeTo(1, 0.2f))
            .AppendCallback(() => AudioManager.Instance.PlaySound(sound))
            .Append(fade.FadeTo(0, 0.8f).Eased(Ease.InQuad));
    }

    private void Finish()
    {
        isAniming = false;
        Node.KillTweens();
        OnCompleteEvent?.Invoke();
        Node.Destroy();
    }
}
