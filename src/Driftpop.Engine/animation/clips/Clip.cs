namespace Driftpop.Engine;

/// <summary>
/// A named keyframe animation of particular nodes. Position and angle keys are added to, and scale keys multiply, the rest
/// pose: what the node had when the keys were given. A node that a layout moves wants its keys on a child.
/// </summary>
public sealed class Clip(string name, float seconds, bool loops = false)
{
    private readonly List<(Curve Curve, float AtRest, Action<float> Set)> _channels = [];
    private readonly List<(float At, Action Action)> _calls = [];

    public string Name => name;

    /// <summary>The length of the clip, or of one loop, at the normal pace.</summary>
    public float Seconds => seconds;

    /// <summary>Whether a <see cref="ClipPlayer"/> repeats it. A <see cref="Character"/> is told each time.</summary>
    public bool Loops => loops;

    /// <summary>1 is the normal pace; a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Where a <see cref="ClipPlayer"/> is in the clip, from 0 to 1. It returns to 0 when the clip stops.</summary>
    public float NormalizedTime { get; set; }

    public Clip X(Node node, params Key[] keys)
    {
        float rest = node.LocalPosition.X;
        return Channel(keys, 0, x => node.LocalPosition = node.LocalPosition with { X = rest + x });
    }

    public Clip Y(Node node, params Key[] keys)
    {
        float rest = node.LocalPosition.Y;
        return Channel(keys, 0, y => node.LocalPosition = node.LocalPosition with { Y = rest + y });
    }

    public Clip Angle(Node node, params Key[] keys)
    {
        float rest = node.LocalAngle;
        return Channel(keys, 0, degrees => node.LocalAngle = rest + degrees);
    }

    /// <summary>Turns the node at an even pace over the whole clip.</summary>
    public Clip Spin(Node node, float degrees = 360) => Angle(node, (0, 0), (1, degrees, Ease.Linear));

    public Clip Scale(Node node, params Key[] keys)
    {
        var rest = node.LocalScale;
        return Channel(keys, 1, factor => node.LocalScale = rest * factor);
    }

    public Clip ScaleX(Node node, params Key[] keys)
    {
        float rest = node.LocalScale.X;
        return Channel(keys, 1, factor => node.LocalScale = node.LocalScale with { X = rest * factor });
    }

    public Clip ScaleY(Node node, params Key[] keys)
    {
        float rest = node.LocalScale.Y;
        return Channel(keys, 1, factor => node.LocalScale = node.LocalScale with { Y = rest * factor });
    }

    /// <summary>Scales the height by the keys and the width by their inverse, like a squeezed ball.</summary>
    public Clip Squash(Node node, params Key[] keys)
    {
        var rest = node.LocalScale;
        return Channel(keys, 1, factor => node.LocalScale = rest * new Vector2(1 / factor, factor));
    }

    public Clip Alpha(Visual visual, params Key[] keys) => Channel(keys, visual.Alpha, alpha => visual.Alpha = alpha);

    /// <summary>Keeps the node active from one share of the clip up to another, and inactive outside that span.</summary>
    public Clip Show(Node node, float from = 0, float until = float.PositiveInfinity)
    {
        bool rest = node.IsSetActive;
        return Channel([(0, 0), (1, 1, Ease.Linear)], -1, time => node.SetActive(time < 0 ? rest : time >= from && time < until));
    }

    /// <summary>Calls a method each time playing passes a share of the clip.</summary>
    public Clip Call(float at, Action action)
    {
        _calls.Add((at, action));
        return this;
    }

    /// <summary>Poses the nodes as at a share of the clip, without playing it.</summary>
    public void Sample(float normalizedTime)
    {
        foreach (var (curve, _, set) in _channels)
        {
            set(curve.At(normalizedTime));
        }
    }

    internal void RestorePose()
    {
        foreach (var (_, rest, set) in _channels)
        {
            set(rest);
        }
    }

    /// <summary>The share of the clip that plays in that many seconds.</summary>
    internal float ShareOf(float elapsed) => seconds > 0 ? elapsed * Speed / seconds : MathF.Sign(Speed);

    /// <summary>Makes the calls passed on the way between two times, of which the second may lie in the next lap.</summary>
    internal void CallBetween(float from, float to, bool wraps)
    {
        bool ends = to > from ? to == 1 : to < from && to == 0 && !wraps;
        for (int i = 0; i < _calls.Count; i++)
        {
            (float at, var action) = _calls[i];
            if (IsPassed(at, from, to) || (ends && at == to) || (wraps && IsPassed(at + MathF.Sign(to - from), from, to)))
            {
                action();
            }
        }
    }

    // The far end belongs to the next step.
    private static bool IsPassed(float at, float from, float to) => to > from ? at >= from && at < to : at <= from && at > to;

    private Clip Channel(Key[] keys, float rest, Action<float> set)
    {
        _channels.Add((new Curve(keys), rest, set));
        return this;
    }
}
