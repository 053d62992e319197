/*
 * Feeds the page view with the level pages of one stage and switches the map between stage pages
 * and level pages. Open stores the stage, adapts the surroundings and then takes the page view
 * over; going back hands it to the MainLevelDataSource on the same object.
 */
namespace ZorvikGame.Bubble;

/// <summary>The pages of level buttons of one stage.</summary>
public sealed class SubLevelDataSource : MapDataSource<SubLevelPageViewCell>
{
    /// <summary>The stage whose levels are shown.</summary>
    public int MainLevelName { get; private set; }

    public override DataSourceType DataSourceName => DataSourceType.Sub;

    public override Vector2 cellSizeForPage(UIPageView pageView) => new(640, 768);

    public override int numberOfCellsInPageView(UIPageView pageView)
    {
        int perStage = Kernel.Levels.m_PerMainLevelCount;
        // The last stage may be short: with 40 levels to a stage, 20 to a page and 90 in all,
        // stage 2 has 10 levels, and (10 + 19) / 20 rounds up to one page.
        int levels = Math.Min(perStage, Kernel.Levels.getLevelMax() - MainLevelName * perStage);
        return (levels + Kernel.Levels.m_PerSubLevelCount - 1) / Kernel.Levels.m_PerSubLevelCount;
    }

    public void Open(int stage, int page)
    {
        // Set before Show, because the page count and new cells depend on it.
        MainLevelName = stage;
        EntrySubLevelSceneCallback();
        Show(page);
    }

    public void OnGoBackMainLevelClicked()
    {
        if (m_PageView is { Enable: true, IsFading: false })
        {
            Node.Require<MainLevelDataSource>().Open(MainLevelName);
        }
    }

    protected override SubLevelPageViewCell createMapPage()
    {
        var cell = base.createMapPage();
        cell.setupMainLevel(MainLevelName);
        return cell;
    }

    private static void hideSideSystemBar() => LevelScene.Instance?.levelGame.closeSystemBar(StatusBar.Direction.SIDE_BARS);

    private void EntrySubLevelSceneCallback()
    {
        BackMainLevelBtn.SetActive(true);
        hideSideSystemBar();
        if (TableView.TableViewIsOpened())
        {
            TableView.CloseTableView(true);
        }
        else
        {
            TableView.Node.SetActive(false);
        }

        Kernel.Ads.AllowShowExitDialog(false);
    }
}
