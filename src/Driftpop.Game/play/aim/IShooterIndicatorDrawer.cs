namespace ZorvikGame.Bubble.Play;

/// <summary>Shows the path that a <see cref="ShooterIndicator"/> has traced.</summary>
public interface IShooterIndicatorDrawer
{
    bool isDraw { get; }

    void StartDraw();

    void StopDraw();

    void OnRefresh(ShooterIndicator indicator);

    void SetColor(Rgba color);
}
