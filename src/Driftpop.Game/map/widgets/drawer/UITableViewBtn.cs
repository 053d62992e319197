/*
 * Forwards a tap to the drawer handed over in Init, together with its own tab type, and switches
 * its highlight image as the drawer demands; before Init, taps do nothing.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A tab of the side drawer.</summary>
public sealed class UITableViewBtn : Component
{
    /// <summary>A <see cref="UITableView.TableType"/>.</summary>
    public int tableBtnType;

    public Image? selectImage;

    private UITableView? m_TableView;

    public void Init(UITableView view)
    {
        selectImage ??= Node.Get<Image>();
        m_TableView = view;
    }

    public void setSelected(bool selected) => selectImage?.Enabled = selected;

    public void OnTableViewBtnClicked() => m_TableView?.OnTableBtnClicked(tableBtnType);
}
