namespace Driftpop.Desktop.Tests;

public sealed class WindowTests
{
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
        InputKind? KindOf(SdlEvent raw) => WindowInput.Translate(raw, Letterbox.Fit(1000, 960))?.Kind;
        var escape = new SdlEvent { Type = SdlEvent.KeyDown, Key = SdlEvent.EscapeKey };

        Assert.Null(KindOf(Mouse(SdlEvent.MouseDown, 100, 400)));
        Assert.Null(KindOf(Mouse(SdlEvent.MouseDown, 500, 400) with { Button = 3 }));
        Assert.Null(KindOf(escape with { KeyRepeat = 1 }));
        Assert.Equal(InputKind.Back, KindOf(escape));
        Assert.Equal(InputKind.PointerUp, KindOf(Mouse(SdlEvent.MouseUp, -50, 2000)));
    }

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
        for (double now = 0; now < 100; now += pacer.TimeToNextFrame(now))
        {
            frames += pacer.TakeFrames(now).Count;
            now = Math.Ceiling((now + 0.003) * refreshRate) / refreshRate;
        }

        Assert.InRange(frames, 5996, 6001);
    }

    [Fact]
    public void AStallIsOneLongFrameAndIsNotCaughtUpWith()
    {
        var pacer = new FramePacer();
        pacer.TakeFrames(0);
        Assert.Equal((1, 3f), pacer.TakeFrames(3));
        Assert.Equal((1, 1f / 60), pacer.TakeFrames(3.02));
    }

    private static SdlEvent Mouse(uint type, int x, int y) => new() { Type = type, Button = SdlEvent.LeftButton, X = x, Y = y };
}
