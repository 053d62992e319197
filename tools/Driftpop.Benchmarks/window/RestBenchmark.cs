using System.Globalization;
using System.Runtime.InteropServices;

namespace Driftpop.Benchmarks;

/// <summary>
/// The cores that the window takes where a player leaves the game: on the map, in a paused level, in a level without
/// input, and at the win and the lose dialog once they have celebrated, also with super mode still on after a streak of
/// paying shots; in a window and in full screen, with the focus and without it. Each is measured in a fresh process
/// against a bare window of the same size and focus. Only a window manager lets a window fill the display or lose its
/// focus as a player's does, so the benchmark needs one.
/// </summary>
internal static partial class RestBenchmark
{
    public const string RoundCommand = "rest-round";

    private const string RestingLine = "resting";
    private const string Bare = "bare";
    private const int RevertToParent = 2;

    private static readonly string[] States =
    [
        "map", "paused level", "idle level", "win dialog", "lose dialog", "win dialog after a streak",
        "lose dialog after a streak",
    ];
    private static readonly TimeSpan TimeToFocus = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TimeToSettle = TimeSpan.FromSeconds(3);

    // The win dialog's stars, score and confetti take some seconds; what follows is the dialog at rest.
    private static readonly TimeSpan TimeToCelebrate = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TimeMeasured = TimeSpan.FromSeconds(12);

    public static void Run()
    {
        BareWindow.RequireDisplay();
        if (!WindowManagerRuns())
        {
            Console.WriteLine("rest: no window manager runs on this display, and without one a window can neither fill it "
                + "nor lose its focus as a player's does. Start one (openbox, say) and run again.");
            return;
        }

        foreach (string window in (string[])["window", "full screen"])
        {
            foreach (string focus in (string[])["focused", "unfocused"])
            {
                double bare = Cores(Bare, window, focus);
                foreach (string state in States)
                {
                    double cores = Cores(state, window, focus);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"rest: {state}, {window}, {focus}: {cores:F2} cores against {bare:F2} for a bare window: "
                        + $"{cores / bare:F2}x"));
                }
            }
        }
    }

    /// <summary>
    /// Brings the game to a state, or shows a bare window, hands the window to its own loop, and says so once the focus
    /// is where it should be; it runs until it is ended.
    /// </summary>
    public static void PlayRound()
    {
        string[] line = Environment.GetCommandLineArgs();
        string state = Unhyphenated(line[2]);
        bool fullScreen = Unhyphenated(line[3]) == "full screen";
        bool focused = line[4] == "focused";
        if (state == Bare)
        {
            StartBenchmark.ShowBareWindow(Screen.Width, Screen.Height, window =>
            {
                if (fullScreen)
                {
                    FullScreen.Apply(window.Window.Handle, on: true);
                }

                SettleFocus(window.Window.Handle, focused);
            });
            return;
        }

        ScriptedWindow.Play(window =>
        {
            if (fullScreen)
            {
                window.SetFullScreen(true);
            }

            Reach(window, state);
            window.HandToPlayer();
            SettleFocus(window.Window.Handle, focused);
        });
    }

    private static void Reach(ScriptedWindow window, string state)
    {
        var game = window.Driver;
        switch (state)
        {
            case "map":
                // A first launch goes straight into the first level.
                game.WaitForPlay();
                game.EnterMap();
                break;
            case "paused level":
                game.EnterLevel(1);
                game.Tap("TopBar/Pause");
                game.RunUntil(IsDialogOpen);
                break;
            case "idle level":
                game.EnterLevel(1);
                break;
            case "win dialog":
                // The bot's win, with its drops and fountain, in a hurry: only the dialog is measured.
                (window.IsPaced, window.FramesPerPicture) = (false, 4);
                var play = game.EnterLevel(1);
                var bot = new Bot(seed: 1);
                while (play.WaitForTurn())
                {
                    bot.TakeShot(play);
                }

                game.RunUntil(IsDialogOpen);
                (window.IsPaced, window.FramesPerPicture) = (true, 1);
                break;
            case "lose dialog":
                game.EnterBoard("shots: 1\nA A A A A A A A A A A\n").Load('B').Shoot(20);
                game.TurnDownMoreShots();
                break;
            case "win dialog after a streak" or "lose dialog after a streak":
                game.EndAfterStreak(won: state.StartsWith("win", StringComparison.Ordinal));
                break;
        }

        game.Run(2);
    }

    private static double Cores(string state, string window, string focus)
    {
        string command = $"{RoundCommand} {Hyphenated(state)} {Hyphenated(window)} {focus}";
        using var process = ChildProcess.OfThisProgram(command);
        process.WaitFor(RestingLine);
        return process.CoresOver(state.Contains("dialog", StringComparison.Ordinal) ? TimeToCelebrate : TimeToSettle,
            TimeMeasured);
    }

    /// <summary>
    /// Gives the window the focus, as a click on it would, and once its loop has taken it, takes it away again where it
    /// is to be measured without; then says that it rests.
    /// </summary>
    private static void SettleFocus(nint window, bool focused)
    {
        Sdl.SetWindowInputFocus(window);
        Task.Delay(TimeToFocus).ContinueWith(_ =>
        {
            if (!focused)
            {
                FocusAnotherWindow();
            }

            Console.WriteLine(RestingLine);
        }, TaskScheduler.Default);
    }

    private static bool IsDialogOpen() => DialogManager.Instance!.getVisibledDialogCount() > 0;

    private static string Hyphenated(string words) => words.Replace(' ', '-');

    private static string Unhyphenated(string word) => word.Replace('-', ' ');

    /// <summary>A window manager holds the selection that the conventions of X name after the screen.</summary>
    private static bool WindowManagerRuns() => OnDisplay(display =>
        GetSelectionOwner(display, InternAtom(display, "WM_S0", onlyIfExists: 0)) != 0);

    /// <summary>
    /// As when the player clicks another program: a small window of its own, in a corner of the display, takes the focus,
    /// which a window manager would hand back to the game if no window were to have it. The window lasts as long as the
    /// process.
    /// </summary>
    private static void FocusAnotherWindow()
    {
        nint display = OpenDisplay(null);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }

        var (width, height) = Display.Size() ?? (Screen.Width, Screen.Height);
        nint other = CreateSimpleWindow(display, DefaultRootWindow(display), 0, 0, 80, 40, 0, 0, 0);
        MapRaised(display, other);
        Sync(display, 0);
        Thread.Sleep(TimeToFocus / 2);
        MoveWindow(display, other, width - 100, height - 60);
        SetInputFocus(display, other, RevertToParent, 0);
        Sync(display, 0);
    }

    private static bool OnDisplay(Func<nint, bool> use)
    {
        nint display = OpenDisplay(null);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }

        try
        {
            return use(display);
        }
        finally
        {
            CloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetInputFocus")]
    private static partial int SetInputFocus(nint display, nint window, int revertTo, nint time);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetSelectionOwner")]
    private static partial nint GetSelectionOwner(nint display, nint selection);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateSimpleWindow")]
    private static partial nint CreateSimpleWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport("libX11.so.6", EntryPoint = "XMapRaised")]
    private static partial int MapRaised(nint display, nint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XMoveWindow")]
    private static partial int MoveWindow(nint display, nint window, int x, int y);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(nint display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
