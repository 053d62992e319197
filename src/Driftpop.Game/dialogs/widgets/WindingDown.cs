namespace ZorvikGame.Bubble.Dialog;

/// <summary>
/// Brings the looping clips under its node to rest, some seconds after the node is shown, so that a celebration ends:
/// a short loop, such as a hop, plays on to its end pose; a long one, such as turning rays, slows to a stop wherever it
/// is. Each showing starts them again.
/// </summary>
public sealed class WindingDown : Component
{
    private readonly List<ClipPlayer> _slowing = [];
    private float _shown;

    /// <summary>How long the clips play at their own pace.</summary>
    public float After { get; init; }

    /// <summary>How long a long loop takes to slow to a stop; a loop no longer than this ends at its end instead.</summary>
    public float Over { get; init; } = 1.5f;

    protected override void OnEnabled()
    {
        _shown = 0;
        _slowing.Clear();
        _slowing.AddRange(Node.GetAllInChildren<ClipPlayer>());
        SetSpeed(1);
    }

    protected override void OnUpdate()
    {
        if (_slowing.Count == 0 || (_shown += Time.Delta) < After)
        {
            return;
        }

        for (int i = _slowing.Count - 1; i >= 0; i--)
        {
            if (_slowing[i].Clips.All(clip => clip.Seconds <= Over))
            {
                _slowing[i].EndLoop();
                _slowing.RemoveAt(i);
            }
        }

        float speed = Math.Clamp(1 - (_shown - After) / Over, 0, 1);
        SetSpeed(speed);
        if (speed > 0)
        {
            return;
        }

        foreach (var player in _slowing)
        {
            player.Stop();
        }

        _slowing.Clear();
    }

    private void SetSpeed(float speed)
    {
        foreach (var player in _slowing)
        {
            foreach (var clip in player.Clips)
            {
                clip.Speed = speed;
            }
        }
    }
}
