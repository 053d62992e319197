/*
 * Shows which page of a UIScrollPageView is current by swapping pictures on a row of pointers.
 * Inite ties the bar to a view and subscribes to its page turns. A change in the number of pages
 * is only flagged through reLayout, and the next OnUpdate adds or removes pointers to match.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The page indicator of a page view: one pointer for each page.</summary>
public sealed class UINavigationBar : Component
{
    public Picture? SelectedImage;
    public Picture? UnSeletedImage;

    /// <summary>The first pointer; the others are made like it, beside it.</summary>
    public Image PointerIcon = null!;

    private readonly List<Image> _pointerList = [];
    private UIScrollPageView? _pageView;
    private bool _doLayoutDirty;
    private int _lastSelectedIndex;

    public bool IsInited { get; private set; }

    public new bool IsActive() => Node.IsSetActive && IsInited;

    public void Inite(UIScrollPageView pageView)
    {
        // Dropping the old subscription first keeps a repeated Inite from handling the same turn
        // twice.
        _pageView?.EventCallback -= OnPageTurned;
        _pageView = pageView;
        int page = pageView.getCurPageIndex();
        if (page < 0 || page > pageView.getPageCount() || SelectedImage is null || UnSeletedImage is null)
        {
            Log.Error("UINavigationBar:=>>>>>>>init error input parameter error!");
            return;
        }

        if (_pointerList.Count == 0)
        {
            _pointerList.Add(PointerIcon);
        }

        Node.Box.Height = MathF.Max(SelectedImage.Size.Y, UnSeletedImage.Size.Y);
        IsInited = _doLayoutDirty = true;
        pageView.EventCallback += OnPageTurned;
    }

    public void reLayout() => _doLayoutDirty = true;

    public void UpdateSelectedIndex(int index)
    {
        if (!IsInited || index < 0 || index >= _pointerList.Count)
        {
            return;
        }

        // The old pointer is cleared before the new one is lit, so choosing the same index again
        // leaves it lit. The old index may lie past the end after pointers were removed, hence the
        // tolerant lookup.
        _pointerList.ElementAtOrDefault(_lastSelectedIndex)?.Picture = UnSeletedImage;
        _pointerList[index].Picture = SelectedImage;
        _lastSelectedIndex = index;
    }

    protected override void OnUpdate()
    {
        if (!IsActive() || !_doLayoutDirty)
        {
            return;
        }

        _doLayoutDirty = false;
        int pages = _pageView!.getPageCount();
        while (_pointerList.Count < pages)
        {
            _pointerList.Add(AddPointer());
        }

        // One pointer stays even with no pages, because AddPointer copies the size, name and
        // parent of PointerIcon; it is hidden below instead.
        while (_pointerList.Count > Math.Max(pages, 1))
        {
            _pointerList[^1].Node.DestroyNow();
            _pointerList.RemoveAt(_pointerList.Count - 1);
        }

        PointerIcon.Node.SetActive(pages > 0);
        _pointerList.ForEach(pointer => pointer.Picture = UnSeletedImage);
        UpdateSelectedIndex(_pageView.getCurPageIndex());
    }

    private Image AddPointer()
    {
        var (first, size) = (PointerIcon.Node, PointerIcon.Node.Box.Size);
        return first.Parent!.AddBox(first.Name, width: size.X, height: size.Y).Node.Add<Image>();
    }

    private void OnPageTurned(UIScrollPageView view, UIScrollPageView.EventType type)
    {
        // With a rebuild pending, the next OnUpdate selects the current page anyway, and the
        // pointer count may not fit yet.
        if (!_doLayoutDirty)
        {
            UpdateSelectedIndex(view.getCurPageIndex());
        }
    }
}
