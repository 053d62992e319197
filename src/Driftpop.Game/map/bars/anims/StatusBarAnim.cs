namespace ZorvikGame.Bubble.Widget;

/// <summary>
/// Slides one or more bars in and out, and switches their object. A request during a clip waits for its end, and only the
/// latest one does: a page left at once must not keep the bars that its arrival called for.
/// </summary>
public abstract class StatusBarAnim(StatusBarAnimType.Type showClip, StatusBarAnimType.Type hideClip) : Component
{
    public ClipPlayer? anim;

    private string? curAnimType;
    private StatusBarAnimType.Type? _waiting;
    private bool _isHid = true;

    /// <summary>A clip has ended: the direction mask, and whether it hid the bars.</summary>
    public event Action<int, bool>? onCompleted;

    public abstract int directionMask { get; }

    public StatusBarAnimType.Type ShowClip => showClip;
    public StatusBarAnimType.Type HideClip => hideClip;

    protected virtual bool IsShown => Node.IsSetActive;

    public virtual void init()
    {
        anim ??= Node.Require<ClipPlayer>();
        (_isHid, curAnimType, _waiting) = (true, null, null);
        SetShown(false);
    }

    public virtual bool isOwn(int flag) => (flag & directionMask) == directionMask;

    public bool isPlaying() => curAnimType is not null && anim!.IsPlaying(curAnimType);

    public virtual void play(int feature, bool isShow)
    {
        if (isOwn(feature))
        {
            play(isShow ? showClip : hideClip);
        }
    }

    public virtual void play(StatusBarAnimType.Type type)
    {
        if (curAnimType is not null)
        {
            _waiting = type;
            return;
        }

        _waiting = null;
        bool applies = type == showClip || (type == hideClip && IsShown);
        if (!applies)
        {
            return;
        }

        SetShown(true);
        (_isHid, curAnimType) = (type == hideClip, StatusBarAnimType.TypeToName(type));
        anim!.Play(curAnimType);
    }

    public virtual void updateAnim()
    {
        if (curAnimType is null || isPlaying())
        {
            return;
        }

        onCompleted?.Invoke(directionMask, _isHid);
        if (_isHid)
        {
            SetShown(false);
        }

        curAnimType = null;
        if (_waiting is { } next && next != (_isHid ? hideClip : showClip))
        {
            play(next);
        }

        _waiting = null;
    }

    protected virtual void SetShown(bool shown) => Node.SetActive(shown);

    protected override void OnUpdate() => updateAnim();

    // The root animation can switch this object off in the middle of its clip, which would block the next request.
    protected override void OnDisabled() => curAnimType = null;
}
