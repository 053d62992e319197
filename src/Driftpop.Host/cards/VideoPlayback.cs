namespace Driftpop.Host;

/// <summary>Runs a video card's bar and counter in real time, and closes the card at the end.</summary>
internal sealed class VideoPlayback(Card card, float seconds, Image bar, Label count) : Component
{
    private float _played;

    protected override void OnCreated() => ShowProgress();

    protected override void OnUpdate()
    {
        _played += Time.UnscaledDelta;
        if (_played < seconds)
        {
            ShowProgress();
        }
        else
        {
            card.Close();
        }
    }

    private void ShowProgress()
    {
        bar.Fill = seconds > 0 ? _played / seconds : 1;
        count.SetNumber((long)MathF.Ceiling(seconds - _played));
    }
}
