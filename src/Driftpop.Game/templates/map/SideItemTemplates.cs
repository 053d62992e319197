/*
 * Builds two buttons under the bar node it is given, each from a component that is made first, so
 * that its click handler can be passed to the button, and attached to the button's node last.
 */
namespace ZorvikGame.Templates;

/// <summary>The small buttons at the side of the map.</summary>
public static class SideItemTemplates
{
    public static void Add(Node bar)
    {
        LuckyBoard(bar);
        IconAd(bar);
    }

    private static void LuckyBoard(Node bar)
    {
        var board = new MinLuckyBoard();
        var button = Ui.Pressable(bar, "LuckyBoard", 0, 0, 96, 108, board.OnLuckBoardClicked);
        var face = button.Face!;
        var disc = Ui.Icon(face, "dialogs/wheel-small", 0, 10, 88).Node;
        // The disc alone makes one full turn of -360 degrees in 24 seconds; the pointer is added
        // to the face instead, so it stays still.
        disc.Add<ClipPlayer>().AddIdle(24).Spin(disc, -360);
        Ui.Image(face, "dialogs/wheel-pointer", 0, 48, 0.34f);

        // The clock covers the word while a countdown runs.
        Ui.Badge(face, "FREE", Hue.Green, 0, -38, 70, 26);
        var clock = Ui.Plate(face, "Clock", 0, -37, 92, 28);
        var time = Ui.Label(clock, "Time", "", TextStyles.Counter(18), width: 80);
        // The board is attached to the button only after it holds this timer.
        board.timeText = clock.Add(new CountDownTimerBoard { timerTxt = time });
        button.Node.Add(board);
    }

    private static void IconAd(Node bar)
    {
        var item = new DevAdBtn();
        var button = Ui.RoundButton(bar, "DevAd", "play", Hue.Red, 0, 0, item.OnDevAdClicked, 66);
        Ui.Badge(button.Face!, "AD", Hue.Plum, 22, -26, 38);
        button.Node.Add(item);
    }
}
