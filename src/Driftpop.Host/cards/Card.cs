namespace Driftpop.Host;

/// <summary>One thing that the host shows over the game.</summary>
public sealed class Card : Component
{
    public event Action? Closed;

    /// <summary>A modal card covers the whole screen and takes the pointer and the back key.</summary>
    public bool IsModal { get; init; }

    public bool ClosesOnBack { get; init; } = true;

    public void PressBack()
    {
        if (ClosesOnBack)
        {
            Close();
        }
    }

    public void CloseByButton()
    {
        AudioManager.Instance.PlayClick();
        Close();
    }

    /// <summary>Removes the card at once. Closing it again does nothing.</summary>
    public void Close()
    {
        if (this.Exists())
        {
            Node.DestroyNow();
            Closed?.Invoke();
        }
    }
}
