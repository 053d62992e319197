/*
 * Shows a star count at once or as a chain of animations, run as a routine on the caller's
 * component. Init must come first, as it lets each star record its normal scale and allows the
 * animation to play.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>The three stars of a result, which land from left to right.</summary>
public sealed class StarCountView : Component
{
    public StarItem starLeft = null!;
    public StarItem starMid = null!;
    public StarItem starRight = null!;

    private Component _routineHost = null!;
    private int _curStarCount;
    private bool isPlaying;

    public void Init()
    {
        starLeft.Init();
        starMid.Init();
        starRight.Init();
        isPlaying = false;
    }

    public void updateStarView(Component runner, int starCount, bool animate)
    {
        if (animate)
        {
            (_routineHost, _curStarCount) = (runner, starCount);
            PlayScoreAnim();
            return;
        }

        starLeft.attachGlodStar(starCount >= 1, animate);
        starMid.attachGlodStar(starCount >= 2, animate);
        starRight.attachGlodStar(starCount >= 3, animate);
    }

    private void PlayScoreAnim()
    {
        // Stays set until the next Init, so a repeated animated call starts no second routine.
        if (isPlaying)
        {
            return;
        }

        isPlaying = true;
        _routineHost.StartRoutine(ShowStarsAnim());
    }

    private IEnumerator ShowStarsAnim()
    {
        yield return Wait.Seconds(0.7f);
        // Each star starts when the one before lands, and an unearned star ends the chain: a count
        // of 2 drops left and middle, then stops at right.
        starLeft.attachGlodStar(_curStarCount > 0, animate: true, () =>
            starMid.attachGlodStar(_curStarCount > 1, animate: true, () =>
                starRight.attachGlodStar(_curStarCount > 2, animate: true)));
    }
}
