namespace Driftpop.Playtest;

/// <summary>
/// Finds its way from any screen to the map and into the newest level, by clicking what a player would, on whatever part
/// of a button shows.
/// </summary>
public sealed class CarefulPlayer(GameDriver game)
{
    private const int FramesBetweenSteps = 20;
    private const float PatienceSeconds = 150;

    private static readonly string[] Exits = ["Stay", "Close", "Next", "Receive", "Continue", "Ok", "Skip"];

    private LevelManagerService Levels => game.Service<LevelManagerService>();

    private int NewestLevel =>
        Math.Min(Levels.GetMaxUnlockLevel(), (Levels.m_LastUnlcokMapLevel + 1) * Levels.m_PerMainLevelCount);

    /// <summary>
    /// Goes by way of the map, and returns when it can shoot. Throws when it is stuck.
    /// </summary>
    public void EnterNewestLevel()
    {
        GoToMap();
        Persist(() => HeadForNewestLevel(spends: false), () => Situation.Of(game).CanShoot, "a level");

        int newest = Levels.GetMaxUnlockLevel();
        if (newest < Levels.getLevelMax() && Levels.getLevelStatus(newest)!.bestScore > 0)
        {
            throw new BrokenGameException($"Level {newest} is won, but the map left the next one locked.");
        }
    }

    public void GoToMap() => Persist(() => Click(WayOut()), () => Situation.Of(game).Scene == SceneInfo.Type.Level, "the map");

    /// <summary>The button that closes what is in front, or that leads out of the level.</summary>
    public Node? WayOut() => Situation.Of(game) switch
    {
        { Card: null, Dialog: DialogType.Type.Pause or DialogType.Type.SimplePause } => FindVisible("Back"),
        { CanShoot: true } => FindVisible("TopBar/Pause"),
        _ => Exit(),
    };

    /// <summary>Makes one click or swipe towards being able to shoot.</summary>
    /// <param name="spends">Whether to accept what is on offer on the way.</param>
    public void HeadForNewestLevel(bool spends)
    {
        var now = Situation.Of(game);
        if (now is { Scene: SceneInfo.Type.Level, Dialog: DialogType.Type.None, Card: null })
        {
            CrossMap();
            return;
        }

        string[] wanted = spends ? ["StartGame/Play", "Buy", "Free", "Unlock", "Replay", "Resume"] : ["StartGame/Play"];
        Click(FirstTappable(wanted) ?? Exit());
    }

    /// <summary>What has no such button, a story or a tutorial, goes on with whatever it lets through.</summary>
    private Node? Exit() =>
        FirstTappable(Exits) ?? (Situation.Of(game).IsWaiting ? null : game.Tappable().LastOrDefault(IsNotStatusBar));

    private static bool IsNotStatusBar(Node node) => node.GetInParents<StatusBar>() is null && node.Name != "Pause";

    private void CrossMap()
    {
        var pages = LevelScene.Instance!.PageView;
        int level = NewestLevel;
        int stage = Levels.getMapIndexByLevelName(level);
        int page = pages.IsSubPageMap() ? Levels.getSubPageIndexByLevelName(level) : stage;
        if (game.FindShown("Dim").ToList() is { Count: > 0 } dims)
        {
            // Beside the open menu or drawer. A click that came while it could not close switches the dim off until its
            // next fade; then what opened it closes it.
            Click(dims.Select(dim => dim.VisiblePoint() is null ? OpenerOf(dim) : dim)
                .FirstOrDefault(node => node?.VisiblePoint() is not null));
        }
        else if (pages.DataSource is SubLevelDataSource levels && levels.MainLevelName != stage)
        {
            Click(FindVisible("BackToStages"));
        }
        else if (pages.getCurPageIndex() != page)
        {
            var middle = Screen.Bounds.Center;
            var reach = new Vector2(150 * Math.Sign(page - pages.getCurPageIndex()), 0);
            game.Drag(middle + reach, middle - reach);
        }
        else
        {
            Click(FirstTappable([$"Level{level}/Button", "Enter"]));
        }
    }

    /// <summary>The menu's button beside the menu's dim, or else the drawer's open tab.</summary>
    private Node? OpenerOf(Node dim) => dim.Parent?.Find("MenuGroup/Menu")
        ?? game.Scenes.FindAll<UITableViewBtn>().FirstOrDefault(tab => tab.selectImage is { Enabled: true })?.Node;

    private Node? FirstTappable(string[] paths) => paths.Select(FindVisible).FirstOrDefault(node => node is not null);

    private Node? FindVisible(string path) => game.FindShown(path).FirstOrDefault(node => node.VisiblePoint() is not null);

    private void Click(Node? node)
    {
        if (node?.VisiblePoint() is { } point)
        {
            game.Click(point);
        }
    }

    private void Persist(Action step, Func<bool> isThere, string goal)
    {
        game.MakeCurrent();
        for (double end = Time.Now + PatienceSeconds; !isThere(); game.Step(FramesBetweenSteps))
        {
            if (Time.Now > end)
            {
                throw new BrokenGameException($"There is no way to {goal}. Tappable: {string.Join(", ", game.Tappable())}");
            }

            step();
        }
    }
}
