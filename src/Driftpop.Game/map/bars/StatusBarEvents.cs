/*
 * Messages that pass through the StatusBarManager: requests to show or hide bars by direction
 * bits, commands that lock or open, and notices of what the menu button is doing.
 */
namespace ZorvikGame.Bubble.Widget;

// A feature flag is a set of StatusBar.Direction bits.
public readonly record struct OnStatusBarVisibleEvent(int featureFlag);
public readonly record struct OnStatusBarHidEvent(int featureFlag);
public readonly record struct OnStatusBarSideItemVisibleEvent(StatusBar.ItemType itemType, bool isShow);

public readonly record struct SystemBarCmdLockAll(bool lockAll);
public readonly record struct SystemBarCmdCtrMenuBtn(bool open);
public readonly record struct SystemBarCmdLockMenuBtn(bool lockBtn);

public readonly record struct OnMenuBtnAnim(bool isAnimStart, bool isOpened);
public readonly record struct OnMenuButtonClickedEvent(bool clickedMenuBtn);
