/*
 * Receives the visibility and lock messages and offers each visibility request to all animations
 * and all bars, which pick out their own bits. Two fields hold the state: curShowMask, set when a
 * show is requested and cleared when a hiding clip ends, and lockAllRef, a count of locks.
 * Together they decide when the canvas takes the pointer. Init must run before any of this, as it
 * makes the subscriptions.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>Shows and hides a scene's four bars on request, and switches their input.</summary>
public sealed class StatusBarManager : BaseGameService
{
    public const string Tag = "StatusbarManager";

    public StatusBar leftbar = null!;
    public StatusBar rightbar = null!;
    public TopStatusBar topbar = null!;
    public BottomStatusBar bottombar = null!;
    public Canvas canvasRaycast = null!;
    public DimLayer? statusBarDim;

    private readonly List<StatusBarAnim> statusBarAnimList = [];
    private int lockAllRef;
    private int curShowMask;

    public static StatusBarManager? Instance => Current<StatusBarManager>.Value;

    public static bool IsGameInterface
    {
        get => Runtime.Current.State<Mode>().IsGame;
        set => Runtime.Current.State<Mode>().IsGame = value;
    }

    private StatusBar[] Bars => [leftbar, rightbar, bottombar, topbar];

    public override void OnFinishSetup()
    {
        Init();
        base.OnFinishSetup();
    }

    public void Init()
    {
        Current<StatusBarManager>.Value = this;
        statusBarAnimList.AddRange(Node.GetAllInChildren<StatusBarAnim>(includeInactive: true));
        foreach (var anim in statusBarAnimList)
        {
            // Leaves the bars hidden, which matches the empty curShowMask and the input switched
            // off at the end of this method.
            anim.init();
            anim.onCompleted += onCompleted;
        }

        foreach (var bar in Bars)
        {
            bar.init(this);
        }

        statusBarDim?.Init();
        OnEvent<OnStatusBarVisibleEvent>().Subscribe(OnStatusBarShowEvent);
        OnEvent<OnStatusBarHidEvent>().Subscribe(statusBarHidEvent);
        OnEvent<SystemBarCmdLockAll>().Subscribe(CmdLockAllSystemBar);
        enableCanvasRaycast(false);
    }

    public bool isAllLocked() => lockAllRef != 0;

    public bool isVisibleStatusBar(int which) => (curShowMask & which) != 0;

    public bool isMenuBtnOpened() => bottombar.isMenuBtnOpened();

    public bool isMenuBtnLocked() => bottombar.isMenuBtnLocked();

    public void enableCanvasRaycast(bool enable) => canvasRaycast.TakesPointer = enable;

    public Vector2 GetMenuBtnTopPos() =>
        bottombar is { IsActive: true, menuButton: { } menu } ? menu.GetExpandTopPos() : Vector2.Zero;

    public void setStatusBarOffset(int which, float offset)
    {
        // Moves the bar's parent and adds to its position, so repeated calls add up. Other
        // directions are ignored.
        if (which == StatusBar.Direction.BOTTOM_BAR)
        {
            bottombar.Node.Parent!.Box.Position += new Vector2(0, offset);
        }
    }

    private void OnStatusBarShowEvent(OnStatusBarVisibleEvent e)
    {
        // A show during a lock still slides the bars in, but must not give them input.
        if (!isAllLocked())
        {
            enableCanvasRaycast(true);
        }

        curShowMask |= e.featureFlag;
        foreach (var anim in statusBarAnimList)
        {
            anim.play(e.featureFlag, isShow: true);
        }

        foreach (var bar in Bars)
        {
            bar.showBar(e.featureFlag);
        }
    }

    private void statusBarHidEvent(OnStatusBarHidEvent e)
    {
        foreach (var anim in statusBarAnimList)
        {
            anim.play(e.featureFlag, isShow: false);
        }

        foreach (var bar in Bars)
        {
            bar.hidBar(e.featureFlag);
        }
    }

    private void onCompleted(int flag, bool isHid)
    {
        if (!isHid)
        {
            return;
        }

        // Cleared only now, so a bar counts as visible while it slides out. With the sides (6) and
        // the bottom (8) shown the mask is 14; when the bottom's clip ends, 6 is left and input
        // stays on.
        curShowMask &= ~flag;
        if (curShowMask == 0)
        {
            enableCanvasRaycast(false);
        }
    }

    private void CmdLockAllSystemBar(SystemBarCmdLockAll cmd)
    {
        bool wasLocked = isAllLocked();
        // Locks are counted: after two locks, one unlock leaves 1 and the bars stay locked. An
        // unlock at 0 stays at 0, so a surplus one can't cancel a later lock.
        lockAllRef = Math.Max(0, lockAllRef + (cmd.lockAll ? 1 : -1));
        // Only the first lock and the last unlock switch input; wasLocked is then the value
        // wanted, false on locking and true on unlocking.
        if (wasLocked != isAllLocked())
        {
            enableCanvasRaycast(wasLocked);
        }
    }

    private sealed class Mode
    {
        public bool IsGame;
    }
}
