/*
 * Opens three pictures through a RecentDrawings with room for two, and notes each call of the
 * reader to see which were kept.
 */
using SkiaSharp;

namespace Driftpop.Desktop.Tests;

public sealed class RecentDrawingsTests
{
    [Fact]
    public void APictureIsReadOnceWhileRecentAndADrawingInUseOutlivesItsPlaceInTheList()
    {
        var recent = new RecentDrawings(capacity: 2);
        Picture[] pictures = [.. Enumerable.Range(0, 3).Select(i => new Picture($"p{i}", "", new Vector2(8)))];
        List<string> read = [];
        SKPicture Read(Picture picture)
        {
            read.Add(picture.Name);
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(8, 8)).Clear(SKColors.Red);
            return recorder.EndRecording();
        }

        var held = recent.Open(pictures[0], Read);
        recent.Open(pictures[0], Read).Dispose();
        recent.Open(pictures[1], Read).Dispose();
        recent.Open(pictures[2], Read).Dispose();
        Assert.Equal(["p0", "p1", "p2"], read);

        // Pushed out of the list by the third, but still being drawn.
        Assert.NotEqual(0, held.Drawn.Handle);
        held.Dispose();
        // A disposed Skia object has a zero handle, so the last user's release is what frees the
        // drawing.
        Assert.Equal(0, held.Drawn.Handle);

        recent.Open(pictures[0], Read).Dispose();
        recent.Open(pictures[2], Read).Dispose();
        // The third picture had pushed out p0, which is therefore read again and pushes out p1.
        // That leaves p2 in the list, so it needs no second reading.
        Assert.Equal(["p0", "p1", "p2", "p0"], read);
    }
}
