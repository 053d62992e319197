/*
 * Checks the arithmetic behind the tiles that pictures are drawn from: placing boxes on a page,
 * choosing a level of detail, and deciding when a missing level is worth making. The first two are
 * tried on random sizes, the rest on fixed cases.
 */
using CsCheck;

namespace Driftpop.Desktop.Tests;

public sealed class TileTests
{
    [Fact]
    public void PackedBoxesStayOnThePageAndNeverOverlap() =>
        Gen.Select(Gen.Int[1, 300], Gen.Int[1, 120]).Array[1, 120].Sample(sizes =>
        {
            var packer = new ShelfPacker(256, 512);
            var placed = new List<Rect>();
            foreach (var (width, height) in sizes)
            {
                // No place is given when the page has no room left, and the box is then left out.
                if (packer.Place(width, height) is not var (x, y))
                {
                    continue;
                }

                // Half a unit smaller, so that neighbours which only touch don't count as
                // overlapping.
                var box = new Rect(x, y, width - 0.5f, height - 0.5f);
                Assert.True(x + width <= 256 && y + height <= 512);
                Assert.DoesNotContain(placed, box.Overlaps);
                placed.Add(box);
            }
        });

    // Otherwise a picture would stay blurred although a raster was made for it.
    [Fact]
    public void TheLevelMadeForASizeSuitsThatSize() =>
        Gen.Select(Gen.Float[0.25f, 4], Gen.Float[0.1f, 4], Gen.Float[8, 170]).Sample((density, shown, side) =>
        {
            var detail = new Detail(PictureOf(side), density);
            return detail.Suits(detail.LevelFor(shown * density), shown * density);
        });

    [Theory]
    [InlineData(0, 0, 1, 1, 300, 300, 3)]
    [InlineData(0, 0, 1, 1, 900, 100, 1)]
    [InlineData(0.4f, 0, 0.2f, 1, 500, 250, 2.5f)]
    [InlineData(0.4f, 0.4f, 0.2f, 0.2f, 500, 500, 1)]
    public void EnlargingAsksForDetailAndStretchingDoesNot(
        float x, float y, float sourceWidth, float sourceHeight, float width, float height, float scale)
    {
        var quad = new Quad
        {
            Artwork = PictureOf(100),
            Source = new Rect(x, y, sourceWidth, sourceHeight),
            BottomRight = new Vector2(width, 0),
            TopLeft = new Vector2(0, height),
        };
        // In the first case 300 over 100 is 3, times the density of 2 makes 6. The second is 9
        // times as wide but no taller, so 1 counts. A middle piece cut in both directions also
        // counts as 1, although it is drawn 25 times as large.
        Assert.Equal(2 * scale, new Detail(quad.Artwork, density: 2).ScaleShownBy(quad), 0.001);
    }

    [Fact]
    public void ASizeIsAskedForOnlyWhenItLastsFromOneReviewToTheNext()
    {
        var set = new TileSet(PictureOf(49), 1);
        (int Level, int Review)[] growingThenResting = [(-4, 1), (-1, 2), (3, 3), (3, 3), (-1, 4), (3, 4), (3, 9)];
        // Level 3 is missed twice in review 3, which is not enough; the miss in review 4 makes it
        // true. By review 9 the last miss is too long ago.
        Assert.Equal(
            [false, false, false, false, false, true, false],
            growingThenResting.Select(miss => set.MissedAgain(miss.Level, miss.Review)));
    }

    private static Picture PictureOf(float side) => new("sample", "", new Vector2(side));
}
