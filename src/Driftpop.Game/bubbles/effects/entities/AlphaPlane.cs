namespace ZorvikGame.Bubble.Play;

/// <summary>Darkens the whole view behind an effect: it fades in, holds, fades out and returns itself.</summary>
public sealed class AlphaPlane : EntityBase
{
    public Sprite _plane = null!;
    public float _maxAlpha = 100;
    public float _fadeInDuration = 1;
    public float _stayDuration = 1;
    public float _fadeOutDuration = 1;
    public float _z = -4;

    public override EntityType.Type entityType => EntityType.Type.AlphaPlane;

    public override void OnSpawn()
    {
        base.OnSpawn();
        LayoutAlphaPlane();
        Show(false);
    }

    public void SetColor(Rgba color) => _plane.Tint = color;

    public void Show(bool show) => _plane.Node.SetActive(show);

    public void PlayAnim(float scale)
    {
        Show(true);
        _plane.KillTweens();
        _plane.Alpha = 0;
        new Sequence(Node)
            .Append(_plane.FadeTo(_maxAlpha / 255, _fadeInDuration * scale))
            .AppendInterval(_stayDuration * scale)
            .Append(_plane.FadeTo(0, _fadeOutDuration * scale))
            .OnComplete(() => Despawn(0, 0));
    }

    private void LayoutAlphaPlane()
    {
        var view = GamePlayScene.Instance.mainCamera.View;
        Node.Position = view.Center.WithZ(_z);

        // Oversized, because the edges of a stretched picture are soft.
        _plane.Node.LocalScale = 2 * view.Size / _plane.Size;
    }
}
