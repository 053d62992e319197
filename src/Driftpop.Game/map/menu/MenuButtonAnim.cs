/*
 * Starts the first clip a ClipPlayer holds and watches it frame by frame, raising OnCompleted when
 * it no longer plays. Init has to come first because it finds the clip's name; without a name,
 * play and setReverse do nothing. The running flag goes up in play and comes down in OnUpdate.
 */
namespace ZorvikGame.Bubble;

/// <summary>Plays the menu button's one clip, forwards or backwards, and reports its end.</summary>
public sealed class MenuButtonAnim : Component
{
    public ClipPlayer? anim;

    private bool animRunning;
    private string? clipName;

    public event Action? OnCompleted;

    private Clip? Clip => clipName is null ? null : anim?[clipName];

    public void Init()
    {
        anim ??= Node.Get<ClipPlayer>();
        clipName = anim?.Clips.FirstOrDefault()?.Name;
        if (clipName is null)
        {
            Log.Error("Menu Button unset animation clip!");
        }
    }

    public void play()
    {
        if (animRunning || Clip is null)
        {
            return;
        }

        anim!.Play(clipName);
        animRunning = true;
    }

    public void setReverse(bool isReverse, float speed)
    {
        // A backwards run begins at the clip's end and negates the speed, so 2 becomes -2.
        Clip?.NormalizedTime = isReverse ? 1 : 0;
        Clip?.Speed = isReverse ? -speed : speed;
    }

    public bool isPlaying() => anim?.IsPlaying(clipName) ?? false;

    public bool isAnimRunning() => animRunning;

    protected override void OnUpdate()
    {
        if (!animRunning || isPlaying())
        {
            return;
        }

        OnCompleted?.Invoke();
        animRunning = false;
    }
}
