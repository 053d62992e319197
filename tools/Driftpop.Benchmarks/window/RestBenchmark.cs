using System.Globalization;
using System.Runtime.InteropServices;

namespace Driftpop.Benchmarks;

/// <summary>
/// The cores that the window takes while a level is paused, with the focus and without it, against a bare window, each
/// in a fresh process. With "full-screen" after the command, the level fills the display and so does the bare window.
/// </summary>
internal static partial class RestBenchmark
{
    public const string RoundCommand = "rest-round";

    private const string RestingLine = "resting";

    private static readonly TimeSpan TimeToFocus = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TimeToSettle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan TimeMeasured = TimeSpan.FromSeconds(30);

    public static void Run()
    {
        BareWindow.RequireDisplay();
        bool fullScreen = Environment.GetCommandLineArgs().Contains("full-screen");
        var (width, height) = fullScreen
            ? Display.Size() ?? throw new InvalidOperationException("The display's size is not known.")
            : (Screen.Width, Screen.Height);
        double paused = Cores($"{RoundCommand} focused {width} {height}");
        double unfocused = Cores($"{RoundCommand} unfocused {width} {height}");
        double bare = Cores($"{StartBenchmark.BareCommand} {width} {height}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rest: paused level {paused:F2} cores, unfocused {unfocused:F2}, against {bare:F2} for the bare window"));
    }

    /// <summary>Pauses the first level, hands the window to its own loop, and says so; it runs until it is ended.</summary>
    public static void PlayRound()
    {
        string[] line = Environment.GetCommandLineArgs();
        bool focused = line[2] == "focused";
        var size = (
            Width: int.Parse(line[3], CultureInfo.InvariantCulture),
            Height: int.Parse(line[4], CultureInfo.InvariantCulture));
        ScriptedWindow.Play(window =>
        {
            var game = window.Driver;
            if (size != (Screen.Width, Screen.Height))
            {
                window.SetFullScreen(true);
            }

            game.EnterLevel(1);
            game.Tap("TopBar/Pause");
            game.RunUntil(() => DialogManager.Instance!.getVisibledDialogCount() > 0);
            game.Run(2);
            window.HandToPlayer();
            // Without a window manager, the window may have the keyboard only because the pointer is over it. The focus
            // is taken away once the window's own loop has taken it.
            Sdl.SetWindowInputFocus(window.Window.Handle);
            Task.Delay(TimeToFocus).ContinueWith(_ =>
            {
                if (!focused)
                {
                    GiveFocusToNoWindow();
                }

                Console.WriteLine(RestingLine);
            }, TaskScheduler.Default);
        });
    }

    private static double Cores(string command)
    {
        using var process = ChildProcess.OfThisProgram(command);
        process.WaitFor(command.StartsWith(RoundCommand, StringComparison.Ordinal) ? RestingLine : MainWindow.FirstPictureLine);
        return process.CoresOver(TimeToSettle, TimeMeasured);
    }

    /// <summary>As when the player clicks another program: the window gets its focus-out event, and no keys.</summary>
    private static void GiveFocusToNoWindow()
    {
        nint display = OpenDisplay(null);
        if (display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }

        SetInputFocus(display, 0, 0, 0);
        CloseDisplay(display);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetInputFocus")]
    private static partial int SetInputFocus(nint display, nint window, int revertTo, nint time);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
