namespace Driftpop.Host;

/// <summary>The host's own canvas, in front of every scene and the loading screen, and the cards that are open on it.</summary>
public sealed class HostCards
{
    // Far from everything else, so that the host's camera sees no scene.
    private const float StageX = -3000;
    private const int CameraDepth = 1000;

    private readonly List<Card> _open = [];
    private readonly Node _stage;
    private readonly Node _inlineLayer;
    private readonly Node _modalLayer;

    public HostCards(Node parent)
    {
        _stage = parent.AddChild("Cards", StageX);
        _stage.SetActive(false);
        var camera = _stage.Add(new Camera { Depth = CameraDepth, PointerMask = 0 });
        var canvas = Ui.Canvas(_stage, "Canvas", camera).Node;
        _inlineLayer = Ui.Layer(canvas, "Inline");
        _modalLayer = Ui.Layer(canvas, "Modal");
    }

    /// <summary>Oldest first. A card's node is named after its kind.</summary>
    public IReadOnlyList<Card> Open => _open;

    /// <summary>The frontmost card that covers the game, if there is one.</summary>
    public Card? Modal => _open.FindLast(static card => card.IsModal);

    public Card ShowBanner(float height, bool atTop = false) => Show(AdCards.Banner(height, atTop));

    /// <summary>The rectangle is in screen pixels from the bottom left; an x of -1 centres it.</summary>
    public Card ShowNative(int width, int height, int x, int y) =>
        Show(AdCards.Native(new Rect(x == NativeAdPlacement.Centred ? (Screen.Width - width) / 2f : x, y, width, height)));

    public Card ShowInterstitial() => Show(AdCards.Interstitial());

    public Card ShowVideo(float seconds) => Show(AdCards.Video(seconds));

    public Card ShowPromotion() => ShowOnce(PanelCards.Promotion());

    public Card ShowThanks() => ShowOnce(PanelCards.Thanks());

    public Card ShowQuitConfirmation() => ShowOnce(PanelCards.QuitConfirmation());

    public Card ShowLeaderboard(List<AppScoreEntry> scores, string? playerId) =>
        ShowOnce(PanelCards.Leaderboard(scores, playerId));

    private Card ShowOnce(Card card) => _open.Find(open => open.Node.Name == card.Node.Name) ?? Show(card);

    private Card Show(Card card)
    {
        _open.Add(card);
        _stage.SetActive(true);
        card.Node.SetParent(card.IsModal ? _modalLayer : _inlineLayer, keepWorld: false);
        card.Closed += () =>
        {
            _open.Remove(card);
            _stage.SetActive(_open.Count > 0);
        };
        return card;
    }
}
