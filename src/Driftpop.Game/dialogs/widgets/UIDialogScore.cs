namespace ZorvikGame.Bubble.Dialog;

/// <summary>A score that counts up. A count may be asked for while the object is inactive; it starts once it is shown.</summary>
public sealed class UIDialogScore : Component
{
    private const int LeastSpeed = 100;

    public Label scoreText = null!;

    private int _curDisplayScore;
    private int _curSpeed;
    private IEnumerator? _c;
    private bool isPlaying;

    public int Score { get; set; }

    public void SetScore(int score, bool animate)
    {
        Score = score;
        if (animate)
        {
            PlayScoreAnim();
        }
        else
        {
            _curDisplayScore = score;
        }
    }

    public void PlayScoreAnim()
    {
        UpdateSpeed();
        if (!isPlaying)
        {
            _c = ShowScoreAnim();
        }
    }

    protected override void OnEnabled() => StartRoutine(Pump());

    private void UpdateSpeed()
    {
        int speed = Math.Max(Math.Abs(Score - _curDisplayScore), LeastSpeed);
        if (!isPlaying || speed > _curSpeed)
        {
            _curSpeed = speed;
        }
    }

    // The frame after each step halves the pace, so that a count takes about two seconds.
    private IEnumerator Pump()
    {
        while (true)
        {
            if (_c?.MoveNext() == true)
            {
                yield return _c.Current;
            }
            else
            {
                _c = null;
            }

            yield return null;
        }
    }

    private IEnumerator ShowScoreAnim()
    {
        isPlaying = true;
        yield return Wait.Seconds(0.7f);
        while (_curDisplayScore != Score)
        {
            int gap = Score - _curDisplayScore;
            int step = (int)(_curSpeed * Time.Delta * Math.Sign(gap));
            _curDisplayScore += step == 0 || step >= Math.Abs(gap) ? gap : step;
            scoreText.SetNumber(_curDisplayScore);
            yield return null;
        }

        isPlaying = false;
    }
}
