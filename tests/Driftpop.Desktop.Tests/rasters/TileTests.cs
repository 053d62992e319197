using CsCheck;

namespace Driftpop.Desktop.Tests;

public sealed class TileTests
{
    [Fact]
    public void Packed_boxes_stay_on_the_page_and_never_overlap() =>
        Gen.Select(Gen.Int[1, 300], Gen.Int[1, 120]).Array[1, 120].Sample(sizes =>
        {
            var packer = new ShelfPacker(256, 512);
            var placed = new List<Rect>();
            foreach (var (width, height) in sizes)
            {
                if (packer.Place(width, height) is not var (x, y))
                    continue;
                var box = new Rect(x, y, width - 0.5f, height - 0.5f);
                Assert.True(x + width <= 256 && y + height <= 512);
                Assert.DoesNotContain(placed, box.Overlaps);
                placed.Add(box);
            }
        });

    // Otherwise a picture would stay blurred although a raster was made for it.
    [Fact]
    public void The_level_made_for_a_size_suits_that_size() =>
        Gen.Select(Gen.Float[0.25f, 4], Gen.Float[0.1f, 4], Gen.Float[8, 170]).Sample((density, shown, side) =>
        {
            var detail = new Detail(PictureOf(side), density);
            return detail.Suits(detail.LevelFor(shown * density), shown * density);
        });

    [Fact]
    public void A_size_is_asked_for_only_when_it_lasts_from_one_review_to_the_next()
    {
        var set = new TileSet(PictureOf(49), 1);
        (int Level, int Review)[] growingThenResting = [(-4, 1), (-1, 2), (3, 3), (3, 3), (-1, 4), (3, 4), (3, 9)];
        Assert.Equal(
            [false, false, false, false, false, true, false],
            growingThenResting.Select(miss => set.MissedAgain(miss.Level, miss.Review)));
    }

    private static Picture PictureOf(float side) => new("sample", "", new Vector2(side));
}
