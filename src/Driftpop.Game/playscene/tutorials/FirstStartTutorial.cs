/*
 * Fades in a finger posed halfway through its clip, then plays the clip; a touch fades it out and
 * calls StopTutorial, whose completion event lets TutorialManager destroy the node.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The finger that shows how to aim and shoot on level 1. The first touch dismisses it.</summary>
public sealed class FirstStartTutorial : BaseTutorial
{
    public const string FingerClip = "MoveFinger";
    private const float FadeSeconds = 0.3f;

    public ClipPlayer _fingerAnimation = null!;
    public FadeGroup _canvasGroup = null!;

    public override TutorialType Type => TutorialType.FirstStart;

    protected override void OnShown()
    {
        _fingerAnimation[FingerClip].Speed = 0.5f;
        _fingerAnimation[FingerClip].NormalizedTime = 0.5f;
        _fingerAnimation.Sample(FingerClip);
        _canvasGroup.Alpha = 0;
        _canvasGroup.FadeTo(1, FadeSeconds);
        // The 0.5 s interval outlasts the 0.3 s fade, so the finger stands still until 0.2 s after
        // it is fully visible.
        new Sequence(this).AppendInterval(0.5f).OnComplete(() => _fingerAnimation.Play(FingerClip));
    }

    protected override void OnUpdate()
    {
        if (_canvasGroup.Interactable && Runtime.Input.PointerHeld)
        {
            // Interactable doubles as a once-only flag: a pointer held for many frames starts one
            // fade-out. Killing the tweens stops a fade-in that would pull the alpha back up.
            _canvasGroup.Interactable = false;
            _canvasGroup.KillTweens();
            _canvasGroup.FadeTo(0, FadeSeconds).OnComplete(StopTutorial);
        }
    }
}
