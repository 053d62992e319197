/*
 * Turns show requests, which arrive as events, into a stack of dialogs, and keeps the dim layer
 * and the canvas's pointer input in step with it. A request either lifts a dialog that is already
 * stacked or attaches one from the templates manager, pauses the old top and resumes the new one.
 * The way back is detachDialog, which takes a dialog off and resumes the one beneath. Init must
 * run first, since it prepares the dim layer and subscribes to the events.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>Shows a scene's dialogs on request, as a stack over the dim layer in which only the top one is in view.</summary>
public sealed class DialogManager : BaseGameService
{
    public DimLayer dimlayer = null!;
    public DialogTemplatesManager? templatesManager;
    public DialogPanel? dialogPanel;
    public Canvas _dialogCanvasRaycaster = null!;

    /// <summary>
    /// Runs from bottom to top, so the last entry is the dialog in view.
    /// </summary>
    private readonly LinkedList<Dialog> dialogList = [];

    public static DialogManager? Instance => Current<DialogManager>.Value;

    public override int InitPriority => 1;

    public StatusBarManager? statusbarManager { get; private set; }

    private Dialog? Top => dialogList.Last?.Value;

    public override void OnFinishSetup()
    {
        Init();
        base.OnFinishSetup();
    }

    public void Init()
    {
        dimlayer.Init();
        Current<DialogManager>.Value = this;
        OnEvent<OnShowDialogUIEvent>().Subscribe(OnShowDialogEvenet);
        OnEvent<OnSetDimVisibleEvent>().Subscribe(OnSetDimVisible);
        // The canvas takes no pointer until a dialog is stacked, so the scene below stays
        // playable.
        enableCanvasRaycaster(false);
        if (dialogPanel is not null)
        {
            // Builds the dialogs in advance, so that a later request normally finds its instance
            // in the cache.
            templatesManager?.InitTemplates(dialogPanel);
        }
    }

    public int getVisibledDialogCount() => dialogList.Count;

    public DialogType.Type getVisibleDialogType() => Top?.dialogType ?? DialogType.Type.None;

    /// <summary>
    /// False on an empty stack even for None, because a null type equals no member, whereas
    /// getVisibleDialogType answers None there.
    /// </summary>
    public bool isVisibleDialogType(DialogType.Type type) => Top?.dialogType == type;

    public bool existDialogType(DialogType.Type type) => existDialog(type) is not null;

    public LinkedListNode<Dialog>? existDialog(DialogType.Type type)
    {
        var node = dialogList.First;
        while (node is not null && node.Value.dialogType != type)
        {
            node = node.Next;
        }

        return node;
    }

    public void enableCanvasRaycaster(bool enable) => _dialogCanvasRaycaster.TakesPointer = enable;

    public void syncStatusBarManager()
    {
        // The search is repeated on each call until it succeeds; after that the found manager is
        // kept.
        statusbarManager ??= Runtime.Scenes.FindTagged(StatusBarManager.Tag)?.Get<StatusBarManager>();
        if (statusbarManager is null)
        {
            Log.Error("init:====================>can't get statusbar manager!");
        }
    }

    /// <summary>
    /// Takes a dialog off the stack by its type, wherever it lies. The dim layer is then set for
    /// whichever dialog is on top, and only when the stack has run empty is pointer input turned
    /// off and OnAllDialogDismissedEvent published.
    /// </summary>
    public void detachDialog(DialogType.Type type)
    {
        if (Top is { } top && top.dialogType == type)
        {
            top.onDetachedFromWindow();
            dialogList.Remove(top);
            // Top is read afresh after the removal, so this resumes the dialog beneath, if there
            // is one.
            Top?.onResume();
        }
        else
        {
            Log.Warning("detach dialog have difference dialog type!");
            removeUnusedDilaog(type);
        }

        updateDimVisible();
        if (dialogList.Count > 0)
        {
            return;
        }

        enableCanvasRaycaster(false);
        Publish(new OnAllDialogDismissedEvent());
    }

    private void OnShowDialogEvenet(OnShowDialogUIEvent e)
    {
        if (e.dialogInfo is not { } request)
        {
            return;
        }

        // A stacked dialog is only brought back to the top. It is not initialised again, so it
        // goes on with the info it was attached with.
        if (existDialog(request.dialogType) is { } stacked)
        {
            reOrderToResume(stacked);
        }
        else if (attachDialog(request, dialogPanel) is { } dialog)
        {
            _showDialog(dialog);
        }

        enableCanvasRaycaster(dialogList.Count > 0);
    }

    private void OnSetDimVisible(OnSetDimVisibleEvent e) => SetDim(e.visible);

    private Dialog? attachDialog(DialogInfo request, DialogPanel? panel)
    {
        if (templatesManager is null || panel is null)
        {
            Log.Error(templatesManager is null
                ? "attach dialog failed,dialog prefab manager unset!!"
                : "attach dialog failed,dialog panel  unset!!");
            return null;
        }

        if (templatesManager.loadTemplate(request.dialogType, panel) is not { } dialog)
        {
            Log.Warning("load prefab failed, prefab name is " + DialogType.TypeToName(request.dialogType));
            return null;
        }

        // The exit clip of the last showing is cut short, since somebody waits for this one.
        if (dialog.IsClosing())
        {
            dialog.destory();
        }

        // Must precede onAttachedToWindow, where dialogs already read their dialogInfo.
        dialog.init(this, request, cancelable: true);
        dialog.onAttachedToWindow();
        return dialog;
    }

    private void _showDialog(Dialog dialog)
    {
        // The pause comes before the insertion, since Top would otherwise be the new dialog
        // itself.
        Top?.onPause();
        dialogList.AddLast(dialog);
        updateDimVisible();
        dialog.onResume();
    }

    private void reOrderToResume(LinkedListNode<Dialog> node)
    {
        if (node == dialogList.Last)
        {
            return;
        }

        Top!.onPause();
        // A linked list refuses a node that still belongs to a list, so the node is removed before
        // it is added again. From A, B, C, lifting A gives B, C, A.
        dialogList.Remove(node);
        dialogList.AddLast(node);
        node.Value.onResume();
        updateDimVisible();
    }

    private void removeUnusedDilaog(DialogType.Type type)
    {
        if (existDialog(type) is not { } node)
        {
            return;
        }

        // The dialog on top stays in view throughout, so nothing is resumed here.
        node.Value.onDetachedFromWindow();
        dialogList.Remove(node);
    }

    /// <summary>
    /// An empty stack counts as a dialog without dim, which hides the layer.
    /// </summary>
    private void updateDimVisible() => SetDim(Top?.haveDim() ?? false);

    private void SetDim(bool visible)
    {
        if (visible)
        {
            dimlayer.showDim(isTransparent: false, 0.2f);
        }
        else
        {
            dimlayer.hidDim(0.01f);
        }
    }
}
