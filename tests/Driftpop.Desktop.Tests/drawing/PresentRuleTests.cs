/*
 * Feeds a PresentRule pictures, drops and presents, and checks that it asks for a present at the
 * first picture, at a new size, and twice after a drop.
 */
namespace Driftpop.Desktop.Tests;

public sealed class PresentRuleTests
{
    [Fact]
    public void PicturesShownByTheirPartsArePresentedOnlyToFreeWhatWasDroppedAndAtANewSize()
    {
        var rule = new PresentRule();
        var texture = new Resource();
        List<int> presented = [];
        for (int picture = 0; picture < 400; picture++)
        {
            // Dropped while the picture before is being presented away: that takes one present more.
            if (picture is 100 or 200 or 201)
            {
                rule.Drop(texture);
            }

            if (rule.MustPresent(picture < 300 ? 540 : 600, 960))
            {
                presented.Add(picture);
            }
        }

        // The drop at 100 takes pictures 100 and 101. Those at 200 and 201 overlap and take three
        // presents together, not four. At 300 the size changes.
        Assert.Equal([0, 100, 101, 200, 201, 202, 300], presented);
        Assert.Equal(3, texture.Disposals);
        Assert.False(rule.IsPresentOwed);
    }

    [Fact]
    public void APresentThatTheWindowMakesAnywayCountsAndAStillPictureOwesOneAfterADrop()
    {
        var rule = new PresentRule();
        Assert.True(rule.MustPresent(540, 960));
        rule.Drop(new Resource());
        Assert.True(rule.IsPresentOwed);
        // The first present after the drop still leaves one owed; only the second settles it.
        rule.Presented();
        Assert.True(rule.IsPresentOwed);
        rule.Presented();
        Assert.False(rule.IsPresentOwed);
        Assert.False(rule.MustPresent(540, 960));
    }

    private sealed class Resource : IDisposable
    {
        public int Disposals { get; private set; }

        /// <summary>
        /// Counted, because the same texture is dropped three times.
        /// </summary>
        public void Dispose() => Disposals++;
    }
}
