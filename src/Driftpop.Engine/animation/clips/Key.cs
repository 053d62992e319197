namespace Driftpop.Engine;

/// <summary>
/// A value at a share (0 to 1) of a clip, reached from the key before with an ease. Write it as <c>(0.5f, 12)</c>, as
/// <c>(0.5f, 12, Ease.OutBack)</c>, or as a bare value, which takes its place among evenly spaced keys.
/// </summary>
public readonly record struct Key(float? At, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key(float value) => new(null, value);

    public static implicit operator Key((float At, float Value) key) => new(key.At, key.Value);

    public static implicit operator Key((float At, float Value, Ease Ease) key) => new(key.At, key.Value, key.Ease);
}
