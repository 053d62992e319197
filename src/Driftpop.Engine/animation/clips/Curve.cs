namespace Driftpop.Engine;

/// <summary>A number that follows keys over the span 0 to 1, and holds the first and last key's value outside them.</summary>
internal sealed class Curve(Key[] keys)
{
    private readonly float[] _times = [.. keys.Select((key, i) => key.At ?? (float)i / Math.Max(keys.Length - 1, 1))];

    public float At(float time)
    {
        if (time <= _times[0])
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < _times[i])
            {
                float share = (time - _times[i - 1]) / (_times[i] - _times[i - 1]);
                return float.Lerp(keys[i - 1].Value, keys[i].Value, keys[i].Ease.At(share));
            }
        }

        return keys[^1].Value;
    }
}
