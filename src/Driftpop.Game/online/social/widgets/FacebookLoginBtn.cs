/*
 * Runs one login or logout per click and keeps the button's look in step. OnFacebookClicked
 * subscribes to the FacebookManager and calls Connect; the answer comes to OnLoginedFacebook,
 * which updates the look, pays the first login, unsubscribes and then runs LoginCb. While an
 * attempt is open, _connecting holds the service and blocks further attempts.
 */
namespace ZorvikGame.Bubble.Facebook;

/// <summary>The button that logs in and out, and pays a reward for the player's first login.</summary>
public sealed class FacebookLoginBtn : Component
{
    private const string FirstLoginKey = "IsFirstLogin";
    private const float FadeSeconds = 0.5f;

    public Label loginStatus = null!;
    public Image? loginReward;
    public FadeGroup? canvaGroup;
    public Image? giftImage;

    /// <summary>Widens while the gift shows; the button's own box unless the template names another.</summary>
    public Box? rectBox;

    /// <summary>Runs after an attempt that left the player logged in.</summary>
    public Action? LoginCb;
    public Action? OnBtnClicked;
    public int rewardCoin;

    /// <summary>The button fades away while logged in, instead of offering to log out.</summary>
    public bool isHideMode;

    // Set from a click until the service answers.
    private FacebookManager? _connecting;
    private bool isFading;

    public void setupRewardCoin(int coin) => rewardCoin = coin;

    public void updateFacebookBtn(bool isLogined)
    {
        if (isHideMode)
        {
            showFacebookBtn(!isLogined);
        }
        else
        {
            loginStatus.Text = isLogined ? "Log out" : "Connect";
            loginReward?.Node.SetActive(!isLogined);
            showGiftImage(!isLogined);
        }

        Log.Info("update facebook btn ui is login=" + isLogined);
    }

    public void showFacebookBtn(bool isShow) => FadeInOutImage(canvaGroup, isShow, FadeSeconds);

    public void OnFacebookClicked()
    {
        // Runs for each click, even one that is ignored below.
        OnBtnClicked?.Invoke();
        if (_connecting is not null)
        {
            return;
        }

        AudioManager.Instance.PlayClick();

        // A client that is not ready would never answer.
        var service = Kernel.Social;
        if (!service.IsInited)
        {
            return;
        }

        // This and the subscription must precede Connect, because a logout raises the event before
        // Connect returns.
        _connecting = service;
        AN_VungleAdProxy.SetResumeAdOffNextTime();
        service.OnLoginChangeCallback += OnLoginedFacebook;
        service.Connect();
    }

    /// <summary>
    /// Without this, the service would go on calling a destroyed button.
    /// </summary>
    protected override void OnDestroyed() => StopConnecting();

    private void OnLoginedFacebook(bool isLogout)
    {
        var service = Kernel.Social;
        // The event passes false after a failed login too, so the service's state is checked as
        // well.
        bool isLogined = !isLogout && service.IsLoggedIn;
        updateFacebookBtn(isLogined);
        if (isLogined)
        {
            PayFirstLoginReward();
        }

        // Done before LoginCb, so that the callback finds the button free for a new attempt.
        StopConnecting();
        Log.Info("OnLoginedFacebook login=" + service.IsLoggedIn);
        if (isLogined)
        {
            LoginCb?.Invoke();
        }
    }

    private void StopConnecting()
    {
        // Does nothing when no attempt is open, so a second call is harmless.
        _connecting?.OnLoginChangeCallback -= OnLoginedFacebook;
        _connecting = null;
    }

    private void PayFirstLoginReward()
    {
        var data = Kernel.Data;
        // A missing key counts as a first login. With a reward of 0 the key stays as it is, so a
        // button that does offer coins can still pay later.
        if (rewardCoin == 0 || !data.GetBool(FirstLoginKey, true))
        {
            return;
        }

        Kernel.Inventory.AddItem(InventoryItemType.Name.Coin, rewardCoin);
        data.SetBool(FirstLoginKey, false);
        loginReward?.Node.SetActive(false);
        Kernel.Analytics.ExtraBonus(rewardCoin, BonusTrigger.FirstLogin);
        AN_GameAnalytics.OnEventValue(nameof(EventName.event_fb_first_login), null, 1);
    }

    private void FadeInOutImage(FadeGroup? group, bool isIn, float time)
    {
        // A call during a running fade is dropped, not queued.
        if (isFading || group is null)
        {
            return;
        }

        isFading = true;
        if (isIn)
        {
            group.Alpha = 0;
        }

        // The node must be active during the fade, also when fading out; it is switched off only
        // at the end.
        Node.SetActive(true);
        group.FadeTo(isIn ? 1 : 0, time).OnComplete(() =>
        {
            Node.SetActive(isIn);
            isFading = false;
        });
    }

    private void showGiftImage(bool isShow)
    {
        // Going on only when the state changes keeps the width right: a box of 300 with a gift of
        // 40 becomes 340 and then 300 again, while a repeated show would make it 380.
        if (giftImage?.Picture is not { } gift || giftImage.Node.IsSetActive == isShow)
        {
            return;
        }

        giftImage.Node.SetActive(isShow);
        (rectBox ??= Node.Box).Width += isShow ? gift.Size.X : -gift.Size.X;
    }
}
