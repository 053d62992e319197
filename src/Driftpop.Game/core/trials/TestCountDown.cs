namespace ZorvikGame;

/// <summary>For trying out by hand: the two handlers that a <see cref="CountDownTimer"/> needs. Its buttons do nothing.</summary>
public sealed class TestCountDown : Component
{
    public Label timeText = null!;
    public CountDownTimer? timer;
    public TopStatusBar? topStatusBar;

    public void OnStartCountDownClicked()
    {
    }

    public void OnStopCountDownClicked()
    {
    }

    private static void OnCompleted() => Log.Info("TestCountDown: OnCompleted======================> ");

    private void updateTimeText(string text) => timeText.Text = text;
}
