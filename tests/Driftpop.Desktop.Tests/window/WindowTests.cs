/*
 * Checks the window's side of the game: turning mouse and key events into game input, choosing the
 * window's size, pacing frames, filling the bars beside the screen and remembering the full
 * screen. Letterbox.Fit gives the box that the 540 by 960 screen takes up in a window, and the
 * input and backdrop tests both build on it. The pacing tests pass in their own clock, so a
 * hundred seconds are simulated without waiting.
 */
namespace Driftpop.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// A press counts at the centre of its pixel and the screen's y runs upwards. In the second
    /// case the scale is 2 and the left bar 420 wide, so pixel 420 lands at 0.5 / 2 = 0.25. Windows
    /// of one pixel or none give the middle of the screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0.5, 959.5)]
    [InlineData(1920, 1920, 420, 1919, 0.25, 0.25)]
    [InlineData(270, 1000, 269, 260, 539, 959)]
    [InlineData(1, 1, 0, 0, 270, 480)]
    [InlineData(0, 0, 0, 0, 270, 480)]
    public void APressLandsOnTheScreenWhereTheWindowShowsIt(
        int width, int height, int x, int y, float screenX, float screenY)
    {
        var press = WindowInput.Translate(Mouse(SdlEvent.MouseDown, x, y), Letterbox.Fit(width, height));
        Assert.Equal(InputKind.PointerDown, press?.Kind);
        Assert.True(Vector2.Distance(new Vector2(screenX, screenY), press!.Value.Position) < 0.01f);
    }

    [Fact]
    public void PressesOnTheBarsOtherButtonsAndKeyRepeatsAreDroppedButAReleaseAnywhereArrives()
    {
        // The box is 540 wide in a window of 1000, which leaves bars of 230; x = 100 is on a bar
        // and x = 500 on the screen.
        InputKind? KindOf(SdlEvent raw) => WindowInput.Translate(raw, Letterbox.Fit(1000, 960))?.Kind;
        var escape = new SdlEvent { Type = SdlEvent.KeyDown, Key = SdlEvent.EscapeKey };

        Assert.Null(KindOf(Mouse(SdlEvent.MouseDown, 100, 400)));
        Assert.Null(KindOf(Mouse(SdlEvent.MouseDown, 500, 400) with { Button = 3 }));
        Assert.Null(KindOf(escape with { KeyRepeat = 1 }));
        Assert.Equal(InputKind.Back, KindOf(escape));
        Assert.Equal(InputKind.PointerUp, KindOf(Mouse(SdlEvent.MouseUp, -50, 2000)));
    }

    /// <summary>
    /// The sizes are whole multiples of 9 by 16: 41, 60, 114 and 44 times. The last is bound by the
    /// width, as 45 * 9 = 405 would exceed 400.
    /// </summary>
    [Theory]
    [InlineData(1366, 728, 369, 656)]
    [InlineData(1920, 1040, 540, 960)]
    [InlineData(3840, 2160, 1026, 1824)]
    [InlineData(400, 1200, 396, 704)]
    public void TheWindowOpensAtASizeThatFitsTheDisplay(int displayWidth, int displayHeight, int width, int height) =>
        Assert.Equal((width, height), Display.OpeningSize(displayWidth, displayHeight));

    [Theory]
    [InlineData(20)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameRunsSixtyFramesASecondOnAnyMonitor(double refreshRate)
    {
        var pacer = new FramePacer();
        int frames = 0;
        for (double now = 0; now < 100; now += pacer.TimeToFrames(now))
        {
            frames += pacer.TakeFrames(now).Count;
            // Three milliseconds of work, then the wait for the monitor's next refresh. At 20 Hz
            // that is 50 ms, so one call has to hand out about three frames.
            now = Math.Ceiling((now + 0.003) * refreshRate) / refreshRate;
        }

        Assert.InRange(frames, 5996, 6001);
    }

    [Fact]
    public void AsleepTheWindowWakesLessOftenAndTheGameKeepsItsSixtyFrames()
    {
        var pacer = new FramePacer();
        int frames = 0, wakes = 0;
        // The window sleeps in whole milliseconds.
        for (double now = 0; now < 100; now += Math.Ceiling(pacer.TimeToFrames(now, Resting.FramesAsleep) * 1000) / 1000)
        {
            frames += pacer.TakeFrames(now).Count;
            wakes++;
        }

        Assert.InRange(frames, 5996, 6001);
        Assert.InRange(wakes, 0.95 * 6000 / Resting.FramesAsleep, 1.05 * 6000 / Resting.FramesAsleep);
    }

    [Fact]
    public void AStallIsOneLongFrameAndIsNotCaughtUpWith()
    {
        var pacer = new FramePacer();
        // The first call only sets the clock going. The stall of three seconds then comes as one
        // frame of that length, and 0.02 seconds later a single normal frame is due, with nothing
        // owed.
        pacer.TakeFrames(0);
        Assert.Equal((1, 3f), pacer.TakeFrames(3));
        Assert.Equal((1, 1f / 60), pacer.TakeFrames(3.02));
    }

    [Theory]
    [InlineData(1920, 1080, 2)]
    [InlineData(1001, 640, 2)]
    [InlineData(540, 1500, 2)]
    [InlineData(541, 961, 0)]
    [InlineData(540, 960, 0)]
    public void TheWidenedBackdropFillsTheBarsAndLeavesTheScreenToTheGame(int width, int height, int bars)
    {
        var box = Letterbox.Fit(width, height);
        // The backdrop overhangs the screen by 30 at the sides and by 20 above and below.
        var backdrop = new Quad
        {
            Artwork = new Picture("sky", "", new Vector2(600, 1000)),
            BottomLeft = new Vector2(-30, -20),
            BottomRight = new Vector2(570, -20),
            TopLeft = new Vector2(-30, 980),
            TopRight = new Vector2(570, 980),
            Source = Rect.Unit,
        };
        var quads = new Quad[Bars.Most];
        int count = Bars.Widen(backdrop, box, width, height, quads);

        var toPixels = Bars.Whole(width, height).FromScreen;
        var clips = quads.Take(count).Select(quad => quad.Clip.Transformed(toPixels)).ToArray();
        var game = new Rect(box.X, box.Y, box.Width, box.Height);
        Assert.Equal(bars, count);
        // Together with the next check this proves a tiling: the areas add up to the window and no
        // clip overlaps the game. At 541 by 961 there are no clips, so the box itself has to cover
        // the window.
        Assert.Equal((double)width * height, clips.Append(game).Sum(clip => (double)clip.Width * clip.Height), 1);
        Assert.All(clips, clip => Assert.True(clip.Intersection(game) is { Width: < 0.01f } or { Height: < 0.01f }));
        Assert.All(quads.Take(count), quad =>
        {
            var shown = Rect.Between(quad.BottomLeft, quad.TopRight).Transformed(toPixels);
            var clip = quad.Clip.Transformed(toPixels);
            // The stretched picture must contain its clip, or part of a bar would stay empty.
            Assert.True(shown.Min == Vector2.Min(shown.Min, clip.Min) && shown.Max == Vector2.Max(shown.Max, clip.Max));
            Assert.Equal(backdrop.Artwork, quad.Artwork);
        });
    }

    [Theory]
    [InlineData(SdlEvent.F11Key, 0, 0, true)]
    [InlineData(SdlEvent.ReturnKey, 0x0100, 0, true)]
    [InlineData(SdlEvent.KeypadEnterKey, 0x0200, 0, true)]
    [InlineData(SdlEvent.F11Key, 0, 1, false)]
    [InlineData(SdlEvent.ReturnKey, 0, 0, false)]
    [InlineData(SdlEvent.EscapeKey, 0x0100, 0, false)]
    public void F11AndAltEnterToggleTheFullScreen(int key, int modifiers, int repeat, bool toggles)
    {
        var press = new SdlEvent { Type = SdlEvent.KeyDown, Key = key, Modifiers = (ushort)modifiers, KeyRepeat = (byte)repeat };
        Assert.Equal(toggles, FullScreen.IsToggle(press));
        // A press that toggles must not reach the game as well.
        if (toggles)
        {
            Assert.Null(WindowInput.Translate(press, Letterbox.Fit(540, 960)));
        }
    }

    [Fact]
    public void TheFullScreenIsRememberedOverARestart()
    {
        string folder = Directory.CreateTempSubdirectory("window").FullName;
        try
        {
            // Returns what the earlier starts left behind, since the choice is read before a new
            // one is made. Choosing on, nothing, off, nothing thus reads false, true, true, false.
            bool Restart(bool? choose)
            {
                using var runtime = new HeadlessRuntime(dataFolder: folder);
                bool chosen = FullScreen.IsChosen(runtime);
                if (choose is { } on)
                {
                    FullScreen.Choose(runtime, on);
                }

                runtime.Quit();
                return chosen;
            }

            Assert.Equal([false, true, true, false], new bool?[] { true, null, false, null }.Select(Restart).ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SdlEvent Mouse(uint type, int x, int y) => new() { Type = type, Button = SdlEvent.LeftButton, X = x, Y = y };
}
