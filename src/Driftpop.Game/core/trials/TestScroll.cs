namespace ZorvikGame;

/// <summary>
/// For trying out by hand: flings the vertical map down and up until it is told to stop. The window keeps the display
/// awake by itself.
/// </summary>
public sealed class TestScroll : Component
{
    public LevelGame levelGame = null!;
    public bool needStop;
    public float testSpeed = 90;
    private Routine? _thread;

    protected override void OnFirstFrame()
    {
        var scroller = levelGame.mapScroller!;
        scroller.testMode = true;
        _thread ??= StartRoutine(KeepFlinging(scroller));
    }

    private IEnumerator KeepFlinging(MapScroller scroller)
    {
        int direction = -1;
        int swipes = 0;
        while (!needStop)
        {
            if (scroller is { isInited: true, isScrolling: false } && scroller.swipeVelocity == Vector2.Zero)
            {
                if (swipes == 0)
                {
                    yield return Wait.Seconds(4);
                }

                scroller.swipeVelocity = new Vector2(0, direction * testSpeed);

                bool turns = swipes >= 3;
                yield return Wait.Seconds(turns ? 4 : 2);
                (direction, swipes) = turns ? (-direction, 1) : (direction, swipes + 1);
            }

            yield return Wait.Seconds(0.1f);
        }
    }
}
