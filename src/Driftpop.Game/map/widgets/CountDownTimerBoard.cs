namespace ZorvikGame.Bubble.Widget;

/// <summary>Shows a remaining time as a clock; whole days are dropped.</summary>
public sealed class CountDownTimerBoard : Component
{
    public Label? timerTxt;

    public void Init() => timerTxt ??= Node.Get<Label>();

    public void updateUI(int second)
    {
        if (!Node.IsSetActive)
        {
            return;
        }

        var time = TimeSpan.FromSeconds(second);
        timerTxt?.Text = $"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}";
    }
}
