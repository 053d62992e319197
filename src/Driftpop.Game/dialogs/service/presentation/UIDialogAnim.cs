namespace ZorvikGame.Bubble.Dialog;

/// <summary>Plays the clips of a dialog's panel, and reports the end of the one that it was asked to track.</summary>
public sealed class UIDialogAnim : Component
{
    public Action<DialogAnimType.StatusType>? onAnimCompleted;
    public ClipPlayer? anim;

    private DialogAnimType.AnimName animType;
    private string? curAnimFullName;
    private DialogAnimType.StatusType curStatusType;

    public void Init()
    {
        if (anim is null)
        {
            Node.SetActive(true);
            anim = Node.Get<ClipPlayer>();
        }

        if (anim is null)
        {
            Log.Warning("UI dialog anim unset animation !!");
        }

        animType = DialogAnimType.AnimName.None;
        StopTracking();
    }

    public void setupAnimType(DialogAnimType.AnimName name) => animType = name;

    public void playeDialogStatusMulAnim(DialogAnimType.StatusType status, bool reverse)
    {
        string clip = DialogAnimType.ClipName(animType, status);
        if (anim is null)
        {
            return;
        }

        Node.SetActive(true);

        float speed = reverse ? -1 : 1;
        if (!anim.IsPlaying(clip))
        {
            anim[clip].NormalizedTime = reverse ? 1 : 0;
        }

        // A clip still running the other way turns round, or a dialog resumed during its pause clip would stay off screen.
        anim[clip].Speed = speed;
        anim.Play(clip);
    }

    public void playDialogStatusSingleAnim(DialogAnimType.StatusType status)
    {
        string clip = DialogAnimType.ClipName(animType, status);
        if (anim is null || curAnimFullName is not null)
        {
            return;
        }

        Node.SetActive(true);
        if (anim.IsPlaying(clip))
        {
            return;
        }

        (curAnimFullName, curStatusType) = (clip, status);
        anim.Play(clip);
    }

    /// <summary>The end of the tracked clip will not be reported.</summary>
    public void StopTracking() => (curAnimFullName, curStatusType) = (null, DialogAnimType.StatusType.UnKnown);

    protected override void OnUpdate()
    {
        if (curAnimFullName is null || anim!.IsPlaying(curAnimFullName))
        {
            return;
        }

        onAnimCompleted?.Invoke(curStatusType);
        StopTracking();
    }
}
