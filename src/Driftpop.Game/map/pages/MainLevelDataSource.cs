namespace ZorvikGame.Bubble;

/// <summary>The stage pages: one for each stage, and a trailing one for the world that is not built yet.</summary>
public sealed class MainLevelDataSource : MapDataSource<MainLevelPageViewCell>
{
    public override DataSourceType DataSourceName => DataSourceType.Main;

    public override Vector2 cellSizeForPage(UIPageView pageView) => new(640, 550);

    public override int numberOfCellsInPageView(UIPageView pageView) => Levels.m_MainLevelPageCount;

    public void Open(int stage)
    {
        EntryedMainLevelSceneCallback();
        Show(stage);
    }

    private void EntryedMainLevelSceneCallback()
    {
        BackMainLevelBtn.SetActive(false);
        LevelScene.Instance?.levelGame.showSystemBar(LevelGame.SideBars);
        TableView.Node.SetActive(true);
        SceneSingleton<AdvertisementManager>.Instance.AllowShowExitDialog(true);
    }
}
