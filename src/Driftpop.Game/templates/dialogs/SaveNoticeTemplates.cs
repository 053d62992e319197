namespace ZorvikGame.Templates;

/// <summary>
/// The cards that tell the player why their progress isn't kept as usual. They hang below the top bar, so that they
/// cover neither the turret nor a button of the bars, and lie over every scene, dialog, loading screen and host card.
/// </summary>
public static class SaveNoticeTemplates
{
    // Far from everything else, so that its camera sees no scene; in front of the loading screen and of the host's cards,
    // which are dialogs to the player too.
    private const float RootX = -4000;
    private const int CameraDepth = 1100;

    // Its ribbon just clears the top bar of the map and of a level.
    private const float CardHeight = 224;
    private const float CardY = 200;

    private static readonly TextStyle PathStyle = TextStyles.Caption(16) with { Wrap = true };

    public static void Register(Assets assets)
    {
        Add(assets, SaveTrouble.NoLock, "ONE AT A TIME", "lamb-standing",
            "This computer can't stop a second Driftpop from opening your saved game. Play in one window only!");
        Add(assets, SaveTrouble.CannotSave, "NOT SAVED", "lamb-sad",
            "We can't save your progress right now: the disk may be full, or the folder or its files aren't yours."
            + " We'll keep trying!",
            caption: "Folder", namesFolder: true);
        Add(assets, SaveTrouble.OthersFile, "SOMEONE ELSE'S", "lamb-sad",
            "This saved game belongs to another user account on this computer, so we can't show its progress"
            + " and leave it as it is.",
            caption: "Saved\u00A0game");
    }

    /// <summary>Adds the cards' service to the kernel, with the camera and canvas that it shows them on.</summary>
    public static SaveNotices AddService(Node kernel)
    {
        var holder = kernel.AddChild("SaveNotices");
        var cards = holder.AddChild("Cards", RootX);
        cards.SetActive(false);
        cards.Add(new Canvas { Camera = cards.Add(new Camera { Depth = CameraDepth }) });
        return holder.Add(new SaveNotices { Cards = cards });
    }

    private static void Add(
        Assets assets, SaveTrouble trouble, string title, string lamb, string text, string? caption = null,
        bool namesFolder = false) =>
        assets.RegisterTemplate(SaveNotices.TemplatePath + trouble, () =>
        {
            var root = Ui.Root($"{trouble}Notice");
            var panel = Ui.Panel(root, CardHeight, CardY);
            Ui.Ribbon(panel, title);

            // A long path takes a second line before it shrinks.
            var path = caption is null ? null : Ui.Label(panel, "Place", "", PathStyle, 0, -70, 340, 40);
            float middle = path is null ? -12 : 6;
            Ui.Image(panel, $"characters/{lamb}", -136, middle, 0.46f);

            // Clear of the ends of the ribbon, which hang lower than its middle.
            Ui.Label(panel, "Text", text, TextStyles.Body(22), 48, middle, 256, 92);

            var card = root.Add(new SaveNoticeCard
            {
                Trouble = trouble,
                Panel = panel,
                Group = root.Add<FadeGroup>(),
                Place = path,
                Caption = caption,
                NamesFolder = namesFolder,
            });
            panel.Add<Button>().Clicked += card.OnTapped;
            Ui.CloseButton(panel, card.OnTapped);
            return root;
        });
}
