namespace ZorvikGame.Bubble.Dialog;

/// <param name="haveIntro">The level also has a tutorial dialog.</param>
public sealed class PlotDialogInfo(int index, bool haveIntro) : DialogInfo(DialogType.Type.PlotDialog)
{
    public int PlotDialogIndex { get; } = index;
    public bool haveIntro { get; } = haveIntro;
}

/// <summary>Plays a story file, and answers at the first tap after its last line.</summary>
public sealed partial class PlotDialog : Dialog
{
    public const string PlotActionName = "PlotAction";

    public PoltHead poltHead = null!;
    public PlotDialogContents talkContents = null!;
    private readonly Dictionary<string, Func<List<string>, IEnumerator>> commandFunc = [];
    private readonly List<Routine> _runs = [];
    private PlotDialogInfo? plotDialogInfo;
    private bool isPanelClick;

    public override DialogType.Type dialogType => DialogType.Type.PlotDialog;

    /// <summary>Taps are dropped while this is set.</summary>
    public bool startTalking { get; private set; }

    public override void onAttachedToWindow()
    {
        plotDialogInfo = dialogInfo as PlotDialogInfo;
        isPanelClick = false;
        poltHead.Init();
        talkContents.Init();
        commandFunc["showCharacter"] = ShowCharacter;
        commandFunc["showTalk"] = ShowTalk;
        startTalking = true;
    }

    public override void OnLayout()
    {
        var lines = plotDialogInfo is null ? [] : ParseActionFile.parseAction(PlotActionName + plotDialogInfo.PlotDialogIndex);
        Node.SetActive(true);

        // The panel is not active yet, so the dialog cannot host the wait itself.
        _runs.Add(mDialogManager!.StartRoutine(PlayStory(lines)));
    }

    public override void onDetachedFromWindow()
    {
        if (plotDialogInfo is not { haveIntro: true })
        {
            startTalking = false;
        }

        // A run left waiting would speak into the next showing.
        _runs.ForEach(static run => run.Stop());
        _runs.Clear();
        StopRoutines();
    }

    public void OnPanelClick() => isPanelClick |= !startTalking;

    public void Close() => dismiss(anim: true);

    private IEnumerator PlayStory(List<List<string>> lines)
    {
        yield return Wait.Seconds(1);
        yield return StartRoutine(exeAction(lines));
    }

    private IEnumerator exeAction(List<List<string>> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            if (ReadCommand(lines[i], i + 1) is { } command)
            {
                yield return command;
            }
        }

        startTalking = false;
        while (!isPanelClick)
        {
            yield return null;
        }

        isPanelClick = false;
        Finish();
    }

    private void Finish() => CloseWith(OnDialogResultEvent.ResultCode.Result_OK);
}
