/*
 * Relays show and hide requests to the items found below its node: to all of them when the request
 * carries this bar's bit, or to one item type through an event. The left and right bars differ
 * only in that bit.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>A bar that passes requests on to the items below it.</summary>
public abstract class SideStatusBar : StatusBar
{
    private List<StatusBarItem> sbItems = [];

    public override void init(StatusBarManager statusBarManger)
    {
        base.init(statusBarManger);
        // Inactive items are included, since a later request may show them.
        sbItems = Node.GetAllInChildren<StatusBarItem>(includeInactive: true);
        sbItems.ForEach(item => item.Init(this));
        registerCommand<OnStatusBarSideItemVisibleEvent>(OnItemVisibleEvent);
    }

    public override void showBar(int flag)
    {
        if (isOwn(flag))
        {
            sbItems.ForEach(item => item.showBar());
        }
    }

    public override void hidBar(int flag)
    {
        if (isOwn(flag))
        {
            sbItems.ForEach(item => item.hideBar());
        }
    }

    private void OnItemVisibleEvent(OnStatusBarSideItemVisibleEvent e)
    {
        // Both side bars receive this event; one without such an item does nothing, and of several
        // the first is taken.
        var item = sbItems.Find(item => item.itemType == e.itemType);
        if (e.isShow)
        {
            item?.showBar();
        }
        else
        {
            item?.hideBar();
        }
    }
}

public sealed class LeftStatusBar : SideStatusBar
{
    public override int direction => Direction.LEFT_BAR;
}

public sealed class RightStatusBar : SideStatusBar
{
    public override int direction => Direction.RIGHT_BAR;
}
