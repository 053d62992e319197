/*
 * Checks when a new picture is worth drawing and which parts of the screen it has to cover. Scene
 * builds the quads and tiles of one frame from named scenes, back to front, and Play runs sixty
 * such frames through one Resting and keeps the parts it asked for. In each frame Ran comes first,
 * then Draws, and Drew only after Draws said yes, so that later frames are compared with the
 * picture last drawn. The expected counts follow from the rates that Resting itself declares.
 */
namespace Driftpop.Desktop.Tests;

public sealed class RestingTests
{
    private const int Frames = 60;

    private static readonly Picture Sky = new("sky", "", Screen.Size);
    private static readonly Picture Panel = new("panel", "", new Vector2(400, 500));
    private static readonly Picture Thing = new("thing", "", new Vector2(40));
    private static readonly Picture Fill = new("fill", "", new Vector2(8));
    private static readonly Rect Button = new(170, 300, 200, 60);
    private static readonly Rgba Dusk = new(0.1f, 0.05f, 0.3f, 0.76f);

    /// <summary>
    /// The count is of pictures after the first, so a change drawn in every frame gives 59, not 60.
    /// Zero means that the change is wholly covered, and the divided counts belong to changes that
    /// creep or lie under the dim and are drawn once in so many frames.
    /// </summary>
    public static TheoryData<string, int> Scenes => new()
    {
        { "nothing moves", 0 },
        { "a shot crosses the screen", Frames - 1 },
        { "a button pulses", Frames / Resting.FramesPerSlowPicture },
        { "a wing flaps behind the panel", 0 },
        { "a wing flaps at the panel's edge", Frames - 1 },
        { "sparks come and go behind the panel", 0 },
        { "sparks come and go beside the panel", Frames - 1 },
        { "a sharper raster arrives", 1 },
        { "a thing grows fast under the dim", Frames / Resting.FramesPerVeiledPicture },
        { "sparks come and go under the dim", Frames / Resting.FramesPerVeiledPicture },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void OnlyAChangeThatCanBeSeenIsDrawnAndOnlyACreepingOneWaits(string scene, int drawn) =>
        Assert.Equal(drawn, Play(scene).Count(parts => parts is not null));

    /// <summary>
    /// The shot stays at heights 760 to 800 and the button near 300 to 360, so a part that overlaps
    /// Button can only come from the pulse. The shot is drawn in every frame, yet the pulse must
    /// not ride along with it more often than its own slow rate.
    /// </summary>
    [Fact]
    public void AShotIsDrawnInItsOwnPartAndAPulseBesideItInItsTurn()
    {
        var frames = Play("a shot crosses the screen", "a button pulses");
        Assert.All(frames, parts => Assert.InRange(parts!.Sum(part => part.Width * part.Height), 1, Screen.Width * 120));
        int pulses = frames.Count(parts => parts!.Any(part => part.Overlaps(Button)));
        Assert.Equal(Frames / Resting.FramesPerSlowPicture, pulses);
    }

    /// <summary>
    /// One wing at its tallest covers 40 by 30, so the sum must lie between six and twelve such
    /// areas. A single rectangle around all six would cover nearly the whole screen and fail.
    /// </summary>
    [Fact]
    public void ChangesFarApartAreDrawnInSmallPartsHoweverManyThereAre()
    {
        var frames = Play("wings flap in six places");
        Assert.All(frames, parts => Assert.InRange(parts!.Sum(part => part.Width * part.Height), 6 * 40 * 30, 12 * 40 * 30));
    }

    [Fact]
    public void OutOfFocusACreepingChangeWaitsLonger() =>
        Assert.Equal(
            Frames / Resting.FramesPerSlowPictureUnfocused,
            Play(["a button pulses"], focused: false).Count(parts => parts is not null));

    [Fact]
    public void AResizeOrAnExposureDrawsTheWholeAgain()
    {
        var resting = new Resting();
        var (quads, tiles) = Scene(0, "nothing moves");
        Assert.True(resting.Draws(quads, tiles, 1, focused: true, out _));
        resting.Drew(quads, tiles);
        Assert.False(resting.Draws(quads, tiles, 1, focused: true, out _));
        // Forget drops what is known of the last picture, so the same quads that needed no drawing
        // a moment ago are drawn again. Empty parts together with a true result stand for the
        // whole screen.
        resting.Forget();
        Assert.True(resting.Draws(quads, tiles, 1, focused: true, out var parts));
        Assert.True(parts.IsEmpty);
    }

    [Fact]
    public void ARasterIsOpaqueOnlyWhereEveryPixelIs()
    {
        using var framed = new Raster(40, 30);
        var pixels = framed.Pixels;
        for (int y = 0; y < framed.Height; y++)
        {
            for (int x = 0; x < framed.Width; x++)
            {
                // Leaves a half transparent frame around an opaque middle of 32 by 22 pixels,
                // which is the rectangle expected below as shares of 40 by 30.
                bool inside = x > 4 && x < framed.Width - 5 && y > 4 && y < framed.Height - 5;
                pixels[y * framed.Width + x] = inside ? 0xFF336699 : 0x80112233;
            }
        }

        var core = framed.OpaqueCore()!.Value;
        var opaque = new Rect(4f / 40, 4f / 30, 32f / 40, 22f / 30);
        Assert.True(core.Width > 0.7f && core.Height > 0.6f);
        // The union equals the larger rectangle only if the core lies inside it; the core may be
        // somewhat smaller, but not larger.
        Assert.Equal(opaque, opaque.Union(core));

        // One pixel near the middle with an alpha of 0xFE is enough to leave no core at all.
        pixels[(15 + Raster.Border) * framed.Width + 20 + Raster.Border] = 0xFE336699;
        Assert.Null(framed.OpaqueCore());

        // A raster this small counts only as a plain fill, which is stretched over large parts.
        using var fill = new Raster(8, 8);
        fill.Pixels.Fill(0xFF336699);
        Assert.NotNull(fill.OpaqueCore());
        fill.Pixels[Raster.Border * fill.Width + Raster.Border] = 0x80112233;
        Assert.Null(fill.OpaqueCore());
    }

    /// <summary>The parts drawn in each frame after the first, which is drawn whole; null where nothing was drawn.</summary>
    private static List<Rect[]?> Play(params string[] scenes) => Play(scenes, focused: true);

    /// <summary>
    /// Frame 0 is drawn but not recorded, so the list holds 59 entries. An empty array would mean a
    /// whole picture and null means none, which is why callers count the entries that are not null.
    /// </summary>
    private static List<Rect[]?> Play(string[] scenes, bool focused)
    {
        var resting = new Resting();
        var drawn = new List<Rect[]?>();
        for (int frame = 0; frame < Frames; frame++)
        {
            var (quads, tiles) = Scene(frame, scenes);
            resting.Ran(1, input: false);
            bool draws = resting.Draws(quads, tiles, density: 1, focused, out var parts);
            if (frame > 0)
            {
                drawn.Add(draws ? parts.ToArray() : null);
            }

            if (draws)
            {
                resting.Drew(quads, tiles);
            }
        }

        return drawn;
    }

    /// <summary>A sky, then what moves behind a dialog's panel, the panel, and its button.</summary>
    private static (Quad[], Tile[]) Scene(int frame, params string[] scenes)
    {
        var quads = new List<(Quad, Tile)> { (At(Sky, Screen.Bounds), Opaque(Sky)) };
        foreach (string scene in scenes)
        {
            switch (scene)
            {
                case "a shot crosses the screen":
                    quads.Add((At(Thing, new Rect(20 + 9 * frame, 760, 40, 40)), Tile(Thing)));
                    break;
                case "a wing flaps behind the panel" or "a wing flaps at the panel's edge":
                    // The panel's opaque core starts at 70 + 0.05 * 400 = 90. A wing from 100 to
                    // 140 is therefore hidden, while one from 60 to 100 shows on its left side,
                    // and its height changes between 20 and 30 in every frame.
                    float x = scene.EndsWith("edge", StringComparison.Ordinal) ? 60 : 100;
                    quads.Add((At(Thing, new Rect(x, 400, 40, 20 + 10 * (frame % 2))), Tile(Thing)));
                    break;
                case "wings flap in six places":
                    // The last two lie near two of the others.
                    Vector2[] places = [new(10, 10), new(490, 10), new(10, 900), new(490, 900), new(60, 10), new(440, 900)];
                    foreach (var place in places)
                    {
                        quads.Add((At(Thing, new Rect(place.X, place.Y, 40, 20 + 10 * (frame % 2))), Tile(Thing)));
                    }

                    break;
                case "sparks come and go behind the panel" or "sparks come and go beside the panel":
                    // The panel spans 200 to 700, so sparks at 100 are in the open and those at
                    // 400 are behind its core.
                    float y = scene.EndsWith("beside the panel", StringComparison.Ordinal) ? 100 : 400;
                    for (int spark = 0; spark < frame % 4; spark++)
                    {
                        quads.Add((At(Thing, new Rect(200 + 10 * spark, y, 8, 8)), Tile(Thing)));
                    }

                    break;
                case "a thing grows fast under the dim":
                    quads.Add((At(Thing, new Rect(100, 100, 40, 20 + frame)), Tile(Thing)));
                    break;
                case "sparks come and go under the dim":
                    // Many more or fewer between two pictures shown: those after them must still be found again.
                    for (int spark = 0; spark < frame % 20; spark++)
                    {
                        quads.Add((At(Thing, new Rect(40 + 5 * spark, 60 + frame, 8, 8)), Tile(Thing)));
                    }

                    break;
            }
        }

        // The dim goes after the moving things and before the panel, so it veils the former only.
        // Its tile is opaque but its tint is not, so it must count as a veil and not as a cover.
        if (scenes.Any(scene => scene.EndsWith("under the dim", StringComparison.Ordinal)))
        {
            quads.Add((At(Fill, Screen.Bounds) with { TopTint = Dusk, BottomTint = Dusk }, Opaque(Fill)));
        }

        quads.Add((At(Panel, new Rect(70, 200, 400, 500)), Opaque(Panel)));
        // The button's edges move by a tenth of a unit a frame, slow enough to count as creeping.
        float grown = scenes.Contains("a button pulses") ? 0.1f * frame : 0;
        var button = new Rect(Button.X - grown, Button.Y - grown, Button.Width + 2 * grown, Button.Height + 2 * grown);
        // From frame 30 on only the tile differs, not the quad, which has to cause exactly one
        // more picture.
        quads.Add((At(Thing, button), scenes.Contains("a sharper raster arrives") && frame >= 30 ? Sharper : Tile(Thing)));
        return ([.. quads.Select(quad => quad.Item1)], [.. quads.Select(quad => quad.Item2)]);
    }

    /// <summary>
    /// Shared by Tile and Opaque, so whichever is asked first for an artwork decides whether its
    /// tile has an opaque core. Thing goes only through Tile; Sky, Panel and Fill only through
    /// Opaque.
    /// </summary>
    private static readonly Dictionary<Artwork, Tile> Tiles = [];
    private static readonly Tile Sharper = new(new TileSet(Thing, 1), 1);

    private static Tile Tile(Artwork artwork) => Tiles.TryGetValue(artwork, out var tile)
        ? tile
        : Tiles[artwork] = new Tile(new TileSet(artwork, 1), 0);

    private static Tile Opaque(Artwork artwork) => Tiles.TryGetValue(artwork, out var tile)
        ? tile
        : Tiles[artwork] = new Tile(new TileSet(artwork, 1), 0) { Opaque = new Rect(0.05f, 0.05f, 0.9f, 0.9f) };

    private static Quad At(Artwork artwork, Rect area) => new()
    {
        Artwork = artwork,
        BottomLeft = area.Min,
        BottomRight = new Vector2(area.Right, area.Bottom),
        TopLeft = new Vector2(area.Left, area.Top),
        TopRight = area.Max,
        Source = Rect.Unit,
        TopTint = Rgba.White,
        BottomTint = Rgba.White,
        Clip = Screen.Bounds,
    };
}
