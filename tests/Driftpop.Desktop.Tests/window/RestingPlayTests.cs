namespace Driftpop.Desktop.Tests;

/// <summary>What the window would draw of the real game's pictures, where a player leaves it.</summary>
public sealed class RestingPlayTests : IDisposable
{
    private const int Seconds = 3;

    private readonly GameDriver _game = new();
    private readonly DrawList _list = new();
    private readonly Dictionary<Artwork, Tile> _tiles = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndDialogAfterAStreakRestsWhileSuperModeSparklesUnderItsDim(bool won)
    {
        var play = _game.EndAfterStreak(won);
        _game.Run(10);
        Assert.True(play.Scene.comboTracker.m_isSuperMode);

        // The sparkles all over the sky still move, but only at the pace of what lies behind a veil do they take most
        // of the screen to draw; the dialog's own creeping things take a few small parts in between.
        var drawn = Rest();
        int veiledPictures = Seconds * Runtime.FramesPerSecond / Resting.FramesPerVeiledPicture;
        Assert.InRange(drawn.Count(screens => screens > 0.5f), veiledPictures - 1, veiledPictures + 1);
        Assert.True(drawn.Sum() < 2 * veiledPictures, $"{drawn.Sum()} screens drawn");
    }

    /// <summary>The pictures drawn in some seconds, each as the share of the screen that its parts add up to.</summary>
    private List<float> Rest()
    {
        var resting = new Resting();
        var drawn = new List<float>();
        for (int frame = 0; frame < Seconds * Runtime.FramesPerSecond; frame++)
        {
            _game.Step();
            _game.Draw(_list);
            var quads = _list.Quads;
            var tiles = quads.ToArray().Select(quad => TileOf(quad.Artwork)).ToArray();
            resting.Ran(1, input: false);
            if (!resting.Draws(quads, tiles, density: 1, focused: true, out var parts))
            {
                continue;
            }

            resting.Drew(quads, tiles);
            if (frame > 0)
            {
                float area = parts.IsEmpty ? Screen.Width * Screen.Height : parts.ToArray().Sum(part => part.Width * part.Height);
                drawn.Add(area / (Screen.Width * Screen.Height));
            }
        }

        return drawn;
    }

    /// <summary>One tile for each artwork, which knows where the artwork is opaque, as the window's do.</summary>
    private Tile TileOf(Artwork artwork)
    {
        if (!_tiles.TryGetValue(artwork, out var tile))
        {
            using var raster = Rasteriser.Rasterise(artwork, scale: 1, grey: false);
            _tiles[artwork] = tile = new Tile(new TileSet(artwork, 1), 0) { Opaque = raster.OpaqueCore() };
        }

        return tile;
    }
}
