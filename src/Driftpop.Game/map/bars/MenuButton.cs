/*
 * Toggles a pop-up circle and reports it through the status bar's messages. Clicks and commands
 * both end in openMenuSettingBtn, which flips the state, starts the clip forwards or in reverse
 * and publishes the start; OnAnimCompeted publishes the end. Init has to run first, because
 * without a stored bar no toggle happens.
 */
namespace ZorvikGame.Bubble.Widget;

/// <summary>The button that opens a circle with the back, friends and leaderboard buttons.</summary>
public sealed class MenuButton : Component
{
    private const float CommandSpeed = 5;

    public DimLayer? dimView;
    public Node? popCircle;
    public MenuButtonAnim menuBtnAnim = null!;

    private StatusBar? mStatusbar;
    private bool isOpened;
    private bool mIsLocked;

    public void Init(StatusBar sb)
    {
        mStatusbar = sb;
        menuBtnAnim.Init();
        menuBtnAnim.OnCompleted += OnAnimCompeted;
    }

    public bool isMenuBtnOpen() => isOpened;

    public bool isLocked() => mIsLocked;

    public void lockMenuBtn(bool locked) => mIsLocked = locked;

    public void controlMenuBtn(bool open)
    {
        // The call below can only toggle, so a request for the state already held must stop here
        // or it would bring about the opposite.
        if (open != isOpened)
        {
            openMenuSettingBtn(CommandSpeed);
        }
    }

    /// <summary>A world position a little above the open circle.</summary>
    public Vector2 GetExpandTopPos() =>
        popCircle is null ? Vector2.Zero : popCircle.XY + new Vector2(0, popCircle.Box.Height / 100 + 0.2f);

    public void OnMenuSettingClick()
    {
        if (!Node.IsSetActive || mIsLocked)
        {
            return;
        }

        AudioManager.Instance.PlayClick();
        openMenuSettingBtn(1);
    }

    public void OnBackBtnClick()
    {
        AudioManager.Instance.PlayClick();
        mStatusbar?.sendStatusbarMessage(new OnGoBackEvent());
    }

    public void OnFacebookClicked()
    {
        AudioManager.Instance.PlayClick();
        var request = new FacebookRateDialogInfo(
            Kernel.Social.IsLoggedIn,
            Kernel.Player.m_loginFbAward);
        mStatusbar?.sendStatusbarMessage(new OnShowDialogUIEvent(request));
    }

    public void OnLeadBoardsClicked()
    {
        AudioManager.Instance.PlayClick();
        AN_VungleAdProxy.SetResumeAdOffNextTime();
        AN_LeaderboardsProxy.showLeaderboardsRequested();
    }

    private void openMenuSettingBtn(float speed)
    {
        // A toggle asked for during a running clip is dropped, not queued, which keeps isOpened in
        // step with the clip's direction.
        if (!Node.IsSetActive || mIsLocked || menuBtnAnim.isAnimRunning() || mStatusbar is null)
        {
            return;
        }

        isOpened = !isOpened;
        if (isOpened)
        {
            // The circle must be active for the opening clip to be seen; on closing it stays
            // active until OnAnimCompeted.
            popCircle?.SetActive(true);
        }

        UpdateDim();
        // Opening runs at half the given speed: a command opens at 2.5 and closes at 5, a click at
        // 0.5 and 1.
        menuBtnAnim.setReverse(!isOpened, isOpened ? speed * 0.5f : speed);
        menuBtnAnim.play();
        mStatusbar.sendStatusbarMessage(new OnMenuBtnAnim(isAnimStart: true, isOpened));
        mStatusbar.sendStatusbarMessage(new OnMenuButtonClickedEvent(isOpened));
    }

    private void OnAnimCompeted()
    {
        if (!isOpened)
        {
            popCircle?.SetActive(false);
        }

        mStatusbar?.sendStatusbarMessage(new OnMenuBtnAnim(isAnimStart: false, isOpened));
        UpdateDim();
    }

    private void UpdateDim()
    {
        if (isOpened)
        {
            dimView?.showDim(isTransparent: false, 0);
        }
        else
        {
            dimView?.hidDim(0);
        }
    }
}
