/*
 * Turns a value and a maximum into a mask fraction and an optional label, and raises an event when
 * the value changes.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>A progress bar that may also show its value as "3/10". In a layout it is as large as its background.</summary>
public sealed class UIDialogProgressBar : Component, IPreferredSize
{
    public Image _backgroundImage = null!;
    public StarProgressBarMask _mask = null!;
    public Label? _RatioText;

    private int _value;
    private float _max = 1;

    public event Action<float>? OnProgressValueChangedEvent;

    public Vector2 PreferredSize => _backgroundImage.Node.Box.Size;

    public int ProgressValue
    {
        get => _value;
        set
        {
            // Written even for an unchanged value, since the maximum may differ by now.
            _RatioText?.Text = $"{value}/{_max}";
            if (value == _value)
            {
                return;
            }

            // The maximum is a float, so 3 of 10 gives 0.3 rather than 0.
            _mask.Value = value / _max;
            _value = value;
            OnProgressValueChangedEvent?.Invoke(value);
        }
    }

    public void setupMax(float max)
    {
        // Zero or less keeps the old maximum, so the division never meets zero.
        if (max > 0)
        {
            _max = max;
        }
    }

    public void ResetProgress() => (_value, _mask.Value) = (0, 0);

    public void RequestUpdate() => Node.Parent?.Get<Layout>()?.MarkDirty();
}
