namespace Driftpop.Engine;

/// <summary>A number drawn anew for each particle. Write it as <c>(least, most)</c> or as one fixed value.</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Least, float Most) range) => new(range.Least, range.Most);

    public float Draw(RandomStream random) => random.Range(Least, Most);
}
