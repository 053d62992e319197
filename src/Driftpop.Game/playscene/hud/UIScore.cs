/*
 * Keeps the real score in Score and the number on the label in _curDisplayScore, and closes the
 * gap between them frame by frame. SetScore picks the speed; without animation it shows the score
 * at once.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The score label. It rolls towards the score, and takes about a second at most to get there.</summary>
public sealed class UIScore : Component
{
    private const int SlowestSpeed = 100;

    public Label scoreText = null!;
    public ClipPlayer _animation = null!;

    private int _curDisplayScore;
    private int _curSpeed;

    public int Score { get; private set; }

    private bool isPlaying => _curDisplayScore != Score;

    public void SetScore(int score, bool animate)
    {
        int speed = Math.Max(Math.Abs(score - _curDisplayScore), SlowestSpeed);
        // A new score during a roll may raise the speed but not lower it, so the label does not
        // slow down midway.
        _curSpeed = isPlaying ? Math.Max(_curSpeed, speed) : speed;
        Score = score;
        if (animate)
        {
            _animation.Restart();
        }
        else
        {
            Show(score);
        }
    }

    protected override void OnFirstFrame() => SetScore(0, animate: false);

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            return;
        }

        int gap = Score - _curDisplayScore;
        int step = (int)(_curSpeed * Time.Delta);
        // A step cut down to 0 would never arrive, so it jumps to the score. With a gap of 500 and
        // a frame of 0.02 s, the step is 10.
        Show(step == 0 || step >= Math.Abs(gap) ? Score : _curDisplayScore + step * Math.Sign(gap));
    }

    private void Show(int score)
    {
        _curDisplayScore = score;
        scoreText.SetNumber(score);
    }
}
