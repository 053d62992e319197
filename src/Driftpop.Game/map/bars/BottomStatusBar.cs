/*
 * Ties the menu button to the bar's messages: init hands this bar to the button and subscribes two
 * commands, whose handlers pass the open or lock value straight on. Without a button the queries
 * answer false and the commands do nothing.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The owner of the menu button.</summary>
public sealed class BottomStatusBar : StatusBar
{
    public MenuButton? menuButton;

    public override int direction => Direction.BOTTOM_BAR;

    public bool isMenuBtnOpened() => menuButton?.isMenuBtnOpen() ?? false;

    public bool isMenuBtnLocked() => menuButton?.isLocked() ?? false;

    public override void init(StatusBarManager statusBarManger)
    {
        base.init(statusBarManger);
        menuButton?.Init(this);
        registerCommand<SystemBarCmdCtrMenuBtn>(onSysBarCtrMenuBtn);
        registerCommand<SystemBarCmdLockMenuBtn>(onSysBarLockMenuBtn);
    }

    public override void showBar(int flag)
    {
    }

    public override void hidBar(int flag)
    {
        if (isOwn(flag))
        {
            // Hiding the bar also folds the menu, unless the button is locked or in mid-clip.
            menuButton?.controlMenuBtn(open: false);
        }
    }

    private void onSysBarCtrMenuBtn(SystemBarCmdCtrMenuBtn cmd) => menuButton?.controlMenuBtn(cmd.open);

    private void onSysBarLockMenuBtn(SystemBarCmdLockMenuBtn cmd) => menuButton?.lockMenuBtn(cmd.lockBtn);
}
