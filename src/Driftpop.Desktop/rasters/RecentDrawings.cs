using SkiaSharp;

namespace Driftpop.Desktop;

/// <summary>
/// The drawings of the pictures last read, on any thread. A picture is often wanted at several sizes within moments, as
/// stars that grow or sparks of every size are, and reading its file again would make most of each raster's garbage.
/// </summary>
internal sealed class RecentDrawings(int capacity)
{
    private readonly List<Drawing> _recent = [];

    /// <summary>The picture's drawing, read with <paramref name="read"/> where it isn't among the recent ones.</summary>
    public Drawing Open(Picture picture, Func<Picture, SKPicture> read)
    {
        lock (_recent)
        {
            for (int i = 0; i < _recent.Count; i++)
            {
                var drawing = _recent[i];
                if (drawing.Picture == picture)
                {
                    _recent.RemoveAt(i);
                    _recent.Add(drawing);
                    drawing.Users++;
                    return drawing;
                }
            }
        }

        // Read outside the lock, so that the other threads go on; rarely, two read the same picture at once.
        var opened = new Drawing(_recent, picture, read(picture));
        lock (_recent)
        {
            _recent.Add(opened);
            if (_recent.Count > capacity)
            {
                var oldest = _recent[0];
                _recent.RemoveAt(0);
                oldest.Dispose();
            }
        }

        return opened;
    }

    /// <summary>A picture's drawing, which stays until the last of those who opened it and of the recent list lets go.</summary>
    public sealed class Drawing(object guard, Picture picture, SKPicture drawn) : IDisposable
    {
        public Picture Picture { get; } = picture;
        public SKPicture Drawn { get; } = drawn;

        // The recent list, and whoever opened it.
        internal int Users { get; set; } = 2;

        public void Dispose()
        {
            lock (guard)
            {
                if (--Users == 0)
                {
                    Drawn.Dispose();
                }
            }
        }
    }
}
