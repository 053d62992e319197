namespace ZorvikGame.Bubble.Widget;

/// <summary>One page of a <see cref="UIPageView"/>. It is reused, so a refresh must set everything that it shows.</summary>
public abstract class PageViewCell : Component
{
    private int _idx;

    public Box rectBox => Node.Box;

    public virtual int getIdx() => _idx;

    public virtual void setIdx(int uIdx) => _idx = uIdx;

    public virtual void updatePageUI(UIPageView pv, int idx)
    {
    }

    /// <summary>The cell is being parked.</summary>
    public virtual void reset()
    {
    }

    /// <summary>The cell's page has become the current page.</summary>
    public virtual void PageViewCellSelected()
    {
    }

    /// <param name="isAnim">True for the first showing of the page that a view opens on.</param>
    public virtual void SetVisible(bool isShow, bool isAnim) => Node.SetActive(isShow);

    public virtual void FadeToHide(float delayTime, bool isAnim, Action? onCompleted)
    {
        Log.Info($"FadeToHide:=========>isAnim = {isAnim} delayTime = {delayTime}");
        PageFade.Run(Node, 0, delayTime, isAnim, onCompleted);
    }

    public virtual void FadeToVisible(float delayTime, bool isAnim, Action? onCompleted)
    {
        Log.Info($"FadeToVisible:=========>isAnim = {isAnim} delayTime = {delayTime}");
        PageFade.Run(Node, 1, delayTime, isAnim, onCompleted);
    }
}

internal static class PageFade
{
    /// <summary>
    /// True when a tween was started, which is the only case in which <paramref name="onCompleted"/> is called.
    /// </summary>
    public static bool Run(Node? node, float alpha, float seconds, bool isAnim, Action? onCompleted)
    {
        if (node?.Get<FadeGroup>() is not { } group || !node.IsSetActive || group.Alpha == alpha)
        {
            return false;
        }

        if (isAnim)
        {
            group.FadeTo(alpha, seconds).OnComplete(() => onCompleted?.Invoke());
        }
        else
        {
            group.Alpha = alpha;
        }

        return isAnim;
    }
}
