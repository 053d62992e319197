/*
 * Draws boosters from the request's offers, shows them and adds them to that request. ShowPropAnim
 * relies on the number InitUi returns: none ends it, one waits briefly before the ad, and two
 * slide apart with the ad called as a slide ends. UpdateToDef puts the items back in the centre,
 * hidden, ready for the next showing.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>What comes out of the gift box: one booster, or now and then two, followed by an ad.</summary>
public sealed class GiftboxAwardProp : Component
{
    private const int PairPercent = 15;
    private const float PairOffset = 90;

    public StartGamePropUi[] m_PropUIItems = [];
    public Particles m_GiftboxEffect = null!;

    public void ShowPropAnim(GamePlayDialogInfo request)
    {
        int granted = InitUi(request);
        if (granted == 0)
        {
            return;
        }

        OpenParticle();
        if (granted == 1)
        {
            StartRoutine(DelayShowAds());
            return;
        }

        StartAnim(m_PropUIItems[0].Node, PairOffset);
        StartAnim(m_PropUIItems[1].Node, -PairOffset);
    }

    public void UpdateToDef()
    {
        foreach (var item in m_PropUIItems)
        {
            // A slide that ran on would leave the next gift off centre.
            item.Node.KillTweens(complete: true);
            item.Node.SetActive(false);
            item.Node.Box.Position = Vector2.Zero;
        }

        m_GiftboxEffect.Stop();
        m_GiftboxEffect.Node.SetActive(false);
    }

    private static void StartAnim(Node item, float x) => item.MoveLocalXTo(x, 0.25f).Eased(Ease.Linear).OnComplete(ShowAd);

    private static IEnumerator DelayShowAds()
    {
        yield return Wait.Seconds(0.1f);
        ShowAd();
    }

    private static void ShowAd() => Kernel.Ads.ShowGameAd(-1);

    private int InitUi(GamePlayDialogInfo request)
    {
        // Shuffles a copy, so the request's own list keeps its order.
        List<GamePrepareInfo> offers = [.. request.settingList];
        Runtime.Random.Shuffle(offers);
        // A roll of 15 or less asks for two boosters, and a higher one for one. Math.Min caps that
        // at the offers: a roll of 9 with a single offer gives 1, and an empty list gives 0.
        int count = Math.Min(offers.Count, Runtime.Random.Range(1, 101) <= PairPercent ? 2 : 1);
        for (int i = 0; i < count; i++)
        {
            m_PropUIItems[i].UpdateUi(offers[i].img, offers[i].buyCount);
            m_PropUIItems[i].Node.SetActive(true);
            // The cast goes by number, so the two enums must agree on the values of the offered
            // boosters.
            request.addBoosterType((PreGameBoosterType)offers[i].rewardName);
        }

        return count;
    }

    private void OpenParticle()
    {
        m_GiftboxEffect.Node.SetActive(true);
        m_GiftboxEffect.Play();
    }
}

/// <summary>One booster out of the gift box.</summary>
public sealed class StartGamePropUi : Component
{
    public Image m_PropIcon = null!;
    public Label m_PropCount = null!;

    public void UpdateUi(Picture? sprite, int count)
    {
        m_PropIcon.Picture = sprite;
        m_PropCount.Text = $"x{count}";
    }
}
