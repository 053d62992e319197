namespace ZorvikGame.Bubble.Widget;

/// <summary>The score bar: it fills with the score and carries a star marker at each of the three thresholds.</summary>
public sealed class UIProgressBar : Layout, IPreferredSize
{
    // Measures of the bar's artwork, in canvas units.
    private const float TrackStart = 11.7f;
    private const float TrackLength = 183.3f;
    private const float MarkerTop = 7;
    private const float MarkerSize = 20;

    public Image _backgroundImage = null!;
    public StarProgressBarMask _mask = null!;

    private int _value;

    public event Action<StarProgressBarStar, bool>? OnStarStateChangedEvent;

    public event Action<float>? OnProgressValueChangedEvent;

    /// <summary>In the order of their thresholds.</summary>
    public List<StarProgressBarStar> starsList { get; } = [];

    public Vector2 PreferredSize => _backgroundImage.Picture?.Size ?? Vector2.Zero;

    public int ProgressValue
    {
        get => _value;
        set
        {
            if (value == _value)
            {
                return;
            }

            _mask.Value = ShareOfBar(value);
            _value = value;
            OnProgressValueChangedEvent?.Invoke(value);
            UpdateStarState();
        }
    }

    /// <summary>Places are relative to the last marker's threshold, so that one is set first.</summary>
    public void SetStarValue(int starIndex, int value)
    {
        starsList[starIndex].value = value;
        starsList[starIndex].position = ShareOfBar(value);
    }

    public int GetNumStarReached() => starsList.Count(static star => star.m_isReached);

    public void RequestUpdate() => MarkDirty();

    public void ResetProgress()
    {
        foreach (var star in starsList)
        {
            star.SetReached(false);
            star.SetStarImageOn(false);
        }

        _value = 0;
        _mask.Value = 0;
    }

    /// <summary>Lighting a reached marker is left to the subscriber, which may first fly a star to it.</summary>
    public void UpdateStarState()
    {
        foreach (var star in starsList)
        {
            bool isReached = star.value <= _value;
            if (isReached != star.m_isReached)
            {
                star.SetReached(isReached);
                OnStarStateChangedEvent?.Invoke(star, isReached);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        _value = 0;
        OnStarStateChangedEvent = null;
        OnProgressValueChangedEvent = null;
    }

    /// <summary>Each marker stands at its threshold's share of the track, so the fill reaches it as its star lights.</summary>
    protected override void Arrange(List<Box> items)
    {
        _mask.maskImage.TakePictureSize();
        var bar = Node.Box.Rect;
        foreach (var star in starsList)
        {
            float left = bar.Left + TrackStart + star.position * TrackLength;
            star.Node.Box.Cover(new Rect(left, bar.Top - MarkerTop - MarkerSize, MarkerSize, MarkerSize));
        }
    }

    private float ShareOfBar(int score) => starsList[^1].value > 0 ? Math.Clamp(score / starsList[^1].value, 0, 1) : 1;
}
