/*
 * Covers the win, lose, pause and replenishment dialogs shown over a level in play. Each test
 * publishes a record, lets time pass and reads labels, stars, bars or ads by node path, then taps
 * a button and compares the recorded answers. In these answers -1 comes from the button that
 * carries on or leaves, and 0 from closing or resuming. Offer and OnScreen build the sale records
 * and the screen rectangles that the later tests compare.
 */
using Item = ZorvikGame.Bubble.InventoryItemType.Name;

namespace Driftpop.Game.Tests;

public sealed class LevelDialogTests : DialogFixture
{
    [Theory]
    [InlineData(0, 50)]
    [InlineData(2, 101)]
    [InlineData(3, 24850)]
    public void TheWinDialogLandsTheStarsWonAndCountsUpToTheScore(int stars, int score)
    {
        var sounds = new List<string>();
        Game.Mixer.Posted += sounds.Add;
        Show(new WinDialogInfo(12, stars, score, 80, null, isSimple: false));
        Rest();
        // Once the panel has settled, the score still reads 0 and no star has landed, so the
        // celebration starts after the entrance.
        Assert.Equal(("12", "0", "80"), (TextOf("Win/Level"), TextOf("Win/Score"), TextOf("Win/Reward/Count")));
        Assert.False(IsShown("Win/star-on"));

        Game.Run(0.5f);
        // Half a second later the count must be under way but unfinished, hence the bounds that
        // leave out 0 and the score itself.
        Assert.InRange(int.Parse(TextOf("Win/Score")), 1, score - 1);
        Game.RunUntil(() => TextOf("Win/Score") == $"{score}", limit: 4);
        Rest();

        // A star counts as landed when its scale is exactly one. The hollow ones make up the
        // three: two stars won leave one hollow.
        Assert.Equal(stars, Game.FindShown("Win/star-on").Count(star => star.LocalScale == Vector2.One));
        Assert.Equal(3 - stars, Game.FindShown("Win/star-hollow").Count());
        // The star sounds are consecutive enum values from Sfx_Get_Star_01, so two stars expect
        // the first two names in that order, and no stars expect an empty sequence.
        Assert.Equal(
            Enumerable.Range(0, stars).Select(i => AudioManager.SfxSoundTypeToEventName(SfxSoundType.Sfx_Get_Star_01 + i)),
            sounds.Where(name => name.Contains("Get_Star")));
        Game.Tap("Win/Next");
        Assert.Equal(["Win -1"], Results);
    }

    [Theory]
    [InlineData("Win", "Next")]
    [InlineData("Lose", "Replay")]
    public void ALevelDialogCelebratesForSomeSecondsAndThenRestsButForItsInvitingButton(string dialog, string button)
    {
        Show(dialog == "Win" ? new WinDialogInfo(12, 3, 2400, 80, null, isSimple: false) : new LoseDialogInfo(3, false, null));
        Game.Run(2);
        var root = Game.FindShown(dialog).Single();
        // Particles must play at two seconds and have stopped by twelve.
        Assert.Contains(root.GetAllInChildren<Particles>(), particles => particles.IsPlaying);

        Game.Run(10);
        Assert.DoesNotContain(root.GetAllInChildren<Particles>(), particles => particles.IsPlaying);
        var moving = root.GetAllInChildren<ClipPlayer>().Where(player => player.IsPlaying()).Select(player => player.Node.Name);
        // The names follow the order in which the tree is walked. Losing keeps the lamb and both
        // clouds moving besides the button.
        Assert.Equal(dialog == "Win" ? [button] : ["lamb-sad", "rain-cloud", "rain-cloud", button], moving);
    }

    [Fact]
    public void ThePauseDialogSwitchesTheSoundAndGivesThePauseButtonBack()
    {
        // Switched off by hand as the starting state. The button must stay off right after Resume
        // is tapped and come back once the exit has ended.
        Play.Scene.pauseBtn.Interactable = false;
        Show(new PauseDialogInfo(null, isSimple: false));
        Game.Tap("Pause/Music");
        // The music button mutes music and leaves the effects alone.
        Assert.Equal((true, false), (AudioManager.Instance.IsPrefsMusicMute, AudioManager.Instance.IsPrefsSfxMute));
        Assert.Equal("World 1", TextOf("TopBar/Title"));

        Game.Tap("Pause/Resume");
        Assert.False(Play.Scene.pauseBtn.Interactable);
        Rest();

        Assert.True(Play.Scene.pauseBtn.Interactable);
        Assert.False(IsShown("StatusBars/TopBar"));
        Assert.Equal(["Pause 0"], Results);
    }

    [Fact]
    public void LeavingFromThePauseDialogAnswersFirstAndTheLoseDialogGetsTheTopBar()
    {
        // Writes into the same list as the dialog results, so the comparison also proves that the
        // answer precedes the back event.
        Play.Scene.OnEvent<OnGoBackEvent>().Subscribe(_ => Results.Add("back"));
        Show(new PauseDialogInfo(null, isSimple: false));
        Game.Tap("Pause/Back");
        Assert.Equal(["Pause -1", "back"], Results);

        Game.RunUntil(() => IsShown("Lose"), limit: 2);
        Rest();
        Assert.True(IsShown("StatusBars/TopBar"));
    }

    [Theory]
    [InlineData("SimpleWin/Next")]
    [InlineData("SimpleLose/Replay")]
    [InlineData("SimplePause/Back")]
    public void ASimpleFormFitsANativeAdBetweenItsButtonAndTheBanner(string button)
    {
        var ads = Game.Host.Settings.Ads;
        // Set before the dialog is shown, so the ads are on offer when it opens.
        ads.Native = ads.NativeWithBanner = ads.Banner = true;
        var camera = Play.Scene.mainCamera;
        Show(button switch
        {
            "SimpleWin/Next" => new WinDialogInfo(1, 1, 100, 30, camera, isSimple: true),
            "SimpleLose/Replay" => new LoseDialogInfo(1, isSimple: true, camera),
            _ => new PauseDialogInfo(camera, isSimple: true),
        });
        Rest();

        var (ad, banner) = (OnScreen(Game.FindShown("Native").Single()), OnScreen(Game.FindShown("Banner").Single()));
        // Screen heights grow upwards, so the ad's top edge must lie at or below the button's
        // bottom edge and no lower than 400, while its bottom edge clears the banner.
        Assert.InRange(ad.Top, 400, OnScreen(Game.FindShown(button).Single()).Bottom);
        Assert.True(ad.Bottom >= banner.Top);

        Game.Tap(button);
        Game.Step(2);
        Assert.False(IsShown("Native"));
        // The dialog's node name is the part before the slash: "SimpleWin/Next" expects "SimpleWin
        // -1".
        Assert.Equal([button.Split('/')[0] + " -1"], Results);
    }

    [Theory]
    [InlineData(Item.BombBubble, 3, 0)]
    [InlineData(Item.Heart, 0, 3)]
    [InlineData(Item.None, 0, 0)]
    public void AnOfferCostsThePriceItShowsAndSellsOnceToADoubleClick(Item item, int gained, int hearts)
    {
        Coins = 500;
        // Four hearts are spent before the snapshot, so the gain is measured from the lowered
        // count.
        Player.ConsumeHealth(4);
        var before = (Bombs: Inventory.GetItemCount(Item.BombBubble), Hearts: Player.GetHealthCount());
        Show(new QuitLevelDialogInfo());
        Show(Offer(item, count: 3, price: 150));
        Assert.Equal("150", TextOf("Replenishment/Buy/Text"));

        Game.Tap("Replenishment/Buy");
        // Repeats the click at the same spot straight after the purchase. It must neither charge
        // twice, as 500 less 150 leaves 350, nor reach the QuitLevel dialog underneath, which
        // would add a second result.
        Game.Click(Game.Input.PointerPosition);

        Assert.Equal(["Replenishment -1"], Results);
        Assert.Equal(350, Coins);
        Assert.Equal(before.Bombs + gained, Inventory.GetItemCount(Item.BombBubble));
        Assert.Equal(before.Hearts + hearts, Player.GetHealthCount());
        Rest();
        Assert.False(IsShown("StatusBars/TopBar"));
    }

    [Fact]
    public void AnOfferNeedsItsWholePrice()
    {
        Coins = 149;
        Show(Offer(Item.None, count: 1, price: 150));
        Rest();
        Assert.False(IsShown("Replenishment/Free"));
        // Clicks the button's centre directly. With 149 coins against a price of 150 nothing is
        // sold, so the first recorded result is the 0 from Close.
        Game.Click(Game.FindShown("Replenishment/Buy").Single().ScreenCentre());
        Game.Tap("Replenishment/Close");
        Rest();
        Assert.Equal("149", TextOf("TopBar/Coins"));

        // Exactly the price is enough, and it leaves 0 coins.
        Coins = 150;
        Show(Offer(Item.None, count: 1, price: 150));
        Game.Tap("Replenishment/Buy");

        Assert.Equal(["Replenishment 0", "Replenishment -1"], Results);
        Assert.Equal(0, Coins);
    }

    private ReplenishmentDialogInfo Offer(Item item, int count, int price)
    {
        // Takes the item's row from the sales table and copies it with the given count and price,
        // so the expected numbers do not depend on the table and the row stays unchanged.
        var row = Game.Service<ResourceManager>().getSalePropsInfo().getInfoByName(item)!;
        return new ReplenishmentDialogInfo(
            row with { replenishmentNumber = count, spentCoin = price },
            isGameMode: true,
            item == Item.None ? ReplenishmentType.Lose : ReplenishmentType.Normal);
    }

    /// <summary>The part of the screen that a button covers, or the face of one of the host's cards.</summary>
    private static Rect OnScreen(Node node)
    {
        // A node without a Button is taken as an ad card, whose first child carries the visible
        // face. Both corners go through the camera of the node's own canvas, which makes
        // rectangles from different canvases comparable.
        var box = node.Get<Button>() is null ? node.Children[0].Box : node.Box;
        var camera = node.GetInParents<Canvas>()!.Camera!;
        return Rect.Between(camera.WorldToScreen(box.WorldBounds.Min), camera.WorldToScreen(box.WorldBounds.Max));
    }
}
