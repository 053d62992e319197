/*
 * Builds a fixed run of steps on the first frame and lets the action manager play them: a
 * two-second delay, then for each panel a fade and typed text, twice over, and a wait for a tap.
 * Handlers on the steps' start and completion events show and hide the panels. Finish ends the
 * scene, reached by the skip button or by the manager's completion event.
 */
namespace ZorvikGame.SeqAction;

/// <summary>
/// A story in two panels, each with two pictures and two texts that fade and type in. Its object also carries a fade
/// group, and so does each picture.
/// </summary>
public sealed class SImpleCutScene : Component
{
    public DialogInfo[] Dialogs = [];
    public SequenceActionManager _actionManager = null!;

    private bool _finished;

    public delegate void OnStoryLineCompete();

    public event OnStoryLineCompete? onCompleted;

    /// <summary>
    /// Skips just the step now running: a tap during typing shows the full text, and one during the
    /// wait closes the panel.
    /// </summary>
    public void OnPanelClick() => _actionManager.RunningAction?.IsSkipRequest = true;

    public void OnSkipButtonClick() => Finish();

    protected override void OnFirstFrame()
    {
        Init();
        _actionManager.AddAction(new DelayAction(2));
        MakeDialog(Dialogs[0]);
        MakeDialog(Dialogs[1]);
        _actionManager.m_eventOnComplete += Finish;
        _actionManager.RunActions();
    }

    private void Init()
    {
        foreach (var panel in Dialogs)
        {
            panel.Dialog.SetActive(false);
            panel.image01.Enabled = panel.image02.Enabled = panel.text01.Enabled = panel.text02.Enabled = false;
            panel.imageHelp?.Enabled = false;
        }

        // Reset also drops the manager's completion handlers, so Finish has to be subscribed after
        // Init.
        _actionManager.Reset();
    }

    private void MakeDialog(DialogInfo panel)
    {
        AddPictureAndText(panel.image01, panel.text01, panel.textStr01).m_eventOnStart += () => panel.Dialog.SetActive(true);
        AddPictureAndText(panel.image02, panel.text02, panel.textStr02);

        var waitForTap = new WaitSkipAction();
        waitForTap.m_eventOnComplete += () => panel.Dialog.SetActive(false);
        _actionManager.AddAction(waitForTap);
    }

    private GroupFadeInAction AddPictureAndText(Image image, Label label, string text)
    {
        var fade = new GroupFadeInAction(image.Node.Require<FadeGroup>(), 1);
        // The fade raises this event after setting alpha to 0, so the picture does not flash up at
        // full strength.
        fade.m_eventOnStart += () => image.Enabled = true;
        _actionManager.AddAction(fade);
        _actionManager.AddAction(new TextTypeWriteEffectAction(label, text));
        return fade;
    }

    private void Finish()
    {
        // The steps run on during the fade-out after a skip, and may reach their own end.
        if (_finished)
        {
            return;
        }

        _finished = true;
        var group = Node.Require<FadeGroup>();
        group.Interactable = false;
        onCompleted?.Invoke();
        group.FadeTo(0, 0.5f).OnComplete(Node.Destroy);
    }

    public sealed record DialogInfo(
        Node Dialog, Image image01, Image image02, Label text01, string textStr01, Label text02, string textStr02,
        Image? imageHelp = null);
}
