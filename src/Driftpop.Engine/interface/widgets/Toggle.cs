namespace Driftpop.Engine;

/// <summary>A button with two states.</summary>
public sealed class Toggle : Button
{
    /// <summary>The player switched it. Setting <see cref="IsOn"/> from code raises no event.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? OnMark { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? OffMark { get; set; }

    protected override void OnEnabled() => ShowMarks();

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClicked();
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(IsOn);
        OffMark?.SetActive(!IsOn);
    }
}
