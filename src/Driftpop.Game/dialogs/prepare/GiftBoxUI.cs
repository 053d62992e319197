namespace ZorvikGame.Bubble.Dialog;

/// <summary>The closed gift box, which can be opened while the host has a gift to give.</summary>
public sealed class GiftBoxUI : Component
{
    public Action? m_OnGiftboxClked;
    public Button m_giftboxBtn = null!;
    public Image m_unvailabledGiftbox = null!;

    public void UpdateUiStatus()
    {
        Node.SetActive(true);
        bool isAvailable = Kernel.Ads.GiftboxAdsIsAvailabled();
        m_giftboxBtn.Node.SetActive(isAvailable);
        m_unvailabledGiftbox.Node.SetActive(!isAvailable);
    }

    public void OnGiftboxClk()
    {
        Node.SetActive(false);
        m_OnGiftboxClked?.Invoke();
    }

    protected override void OnCreated() => m_giftboxBtn.Clicked += OnGiftboxClk;

    protected override void OnFirstFrame() => UpdateUiStatus();
}
