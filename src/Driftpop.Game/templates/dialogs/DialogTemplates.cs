using Status = ZorvikGame.Bubble.Dialog.DialogAnimType.StatusType;

namespace ZorvikGame.Templates;

/// <summary>The dialog service of a scene, and the list of every dialog's template.</summary>
public static class DialogTemplates
{
    public const int CanvasOrder = 20;

    // Far enough for the rays around a panel too.
    private const float OffScreen = 760;

    public static void Register(Assets assets)
    {
        WinTemplates.Register(assets);
        LoseTemplates.Register(assets);
        PauseTemplates.Register(assets);
        ReplenishmentTemplate.Register(assets);
        PrepareTemplate.Register(assets);
        WheelTemplate.Register(assets);
        UnlockTemplates.Register(assets);
        SocialTemplates.Register(assets);
        NoticeTemplates.Register(assets);
        FreeVideoTemplate.Register(assets);
        StoryTemplates.Register(assets);
    }

    /// <summary>Adds the dialogs' canvas, which carries the service, below a scene's root.</summary>
    public static DialogManager AddService(Node parent, Camera? camera)
    {
        var canvas = Ui.Canvas(parent, "Dialogs", camera, CanvasOrder);
        canvas.TakesPointer = false;
        return canvas.Node.Add(new DialogManager
        {
            dimlayer = Dim(canvas.Node),
            dialogPanel = canvas.Node.AddChild(Panel()).Require<DialogPanel>(),
            templatesManager = canvas.Node.Add<DialogTemplatesManager>(),
            _dialogCanvasRaycaster = canvas,
        });
    }

    /// <summary>A hidden dim layer over the whole of its parent. Its owner must still call its <c>Init</c>.</summary>
    public static DimLayer Dim(Node parent)
    {
        var fill = Ui.Fill(parent, "Dim", Palette.Dusk.Faded(0.95f));
        fill.IsBackdrop = true;
        var node = fill.Node;
        node.SetActive(false);
        node.Add<FadeGroup>();
        var dim = node.Add<DimLayer>();
        node.Add<Button>().Clicked += dim.OnDimClicked;
        return dim;
    }

    /// <summary>Registers a template whose screen-sized root is named after the type and carries the dialog.</summary>
    public static void AddDialog<T>(this Assets assets, DialogType.Type type, Action<T> build) where T : Dialog, new() =>
        assets.RegisterTemplate(DialogTemplatesManager.getTemplatePath(type), () =>
        {
            var dialog = Ui.Root(DialogType.TypeToName(type)).Add<T>();
            build(dialog);
            return dialog.Node;
        });

    private static Node Panel()
    {
        var panel = Ui.Root("DialogPanel");
        panel.SetActive(false);
        var clips = panel.Add<ClipPlayer>();
        Clip(Status.Enter, 0.5f).X(panel, (0, OffScreen), (0.62f, -16, Ease.OutCubic), (1, 0));
        Clip(Status.Exit, 0.3f).X(panel, (0, 0), (0.25f, 14, Ease.OutSine), (1, -OffScreen, Ease.InQuad));
        Clip(Status.Pause, 0.3f).X(panel, (0, 0), (1, -OffScreen, Ease.InQuad));
        panel.Add(new DialogPanel
        {
            source = new Template(Panel),
            dialogAnim = panel.Add(new UIDialogAnim { anim = clips }),
            group = panel.Add<FadeGroup>(),
        });
        return panel;

        Clip Clip(Status status, float seconds) =>
            clips.Add(DialogAnimType.ClipName(DialogAnimType.AnimName.HorizontalMovement, status), seconds);
    }
}
