namespace Driftpop.Desktop;

/// <summary>
/// When a window that shows its pictures without presenting them must present one all the same. The driver learns the
/// window's size only at a present, and would copy from the wrong rows before one. MonoGame frees the textures and
/// buffers disposed of only at a present, and those disposed of before one at the present after it; without presents
/// they would stay for as long as the window is open.
/// </summary>
internal sealed class PresentRule
{
    private const int PresentsToFree = 2;

    private (int Width, int Height) _presentedSize;
    private int _presentsOwed;

    /// <summary>Whether something dropped still waits for a present, even while the picture stands still.</summary>
    public bool IsPresentOwed => _presentsOwed > 0;

    /// <summary>Disposes of a texture or buffer of the graphics device, which the next two presents then free.</summary>
    public void Drop(IDisposable resource)
    {
        resource.Dispose();
        _presentsOwed = PresentsToFree;
    }

    /// <summary>Whether a picture of that size must be presented; if so, it counts as presented.</summary>
    public bool MustPresent(int width, int height)
    {
        if (_presentedSize == (width, height) && !IsPresentOwed)
        {
            return false;
        }

        _presentedSize = (width, height);
        Presented();
        return true;
    }

    /// <summary>Counts a present that the window makes anyway.</summary>
    public void Presented() => _presentsOwed = Math.Max(0, _presentsOwed - 1);
}
