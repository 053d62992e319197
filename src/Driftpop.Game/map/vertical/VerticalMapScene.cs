namespace ZorvikGame.Bubble;

/// <summary>Starts the vertical map, keeps its pages in step with the scrolling, and records where it was left.</summary>
public sealed class VerticalMapScene : Component
{
    /// <summary>The game itself never loads this scene; it uses the paged map.</summary>
    public const string SceneName = "verticalMap";

    public LevelGame levelGame = null!;
    private TukoMap _map = null!;
    private MapScroller? _scroller;
    private Vector2 _lastPosition;

    protected override void OnFirstFrame()
    {
        (_map, _scroller) = (levelGame.tukoMap!, levelGame.mapScroller!);
        _map.loadLevelMaps();
        levelGame.scroll += TrackPages;
        foreach (var item in _map.Node.GetAllInChildren<CulledMapItem>())
        {
            if (item is not MapBackground { isMeshRenderer: true })
            {
                levelGame.scroll += item.onScroll;
            }
        }

        levelGame.levelLayoutScene!.startLayoutUI(levelGame);
    }

    protected override void OnDisabled() => RecordPosition();

    protected override void OnQuit() => RecordPosition();

    private void TrackPages(Rect visibleBounds)
    {
        var position = _scroller!.container.Node.XY;
        _scroller.updateMapStatus(position - _lastPosition);
        _lastPosition = position;

        // The first page counts as entered from the start, so no change of page would load it.
        if (!_scroller.isInited)
        {
            _scroller.updateNearbyMapByIndex(_scroller.getEnteredMapIndex());
        }
    }

    private void RecordPosition()
    {
        if (_scroller is { isInited: true })
        {
            _map.recordContentPos(_scroller.touchBox.Node.Position);
        }
    }
}
