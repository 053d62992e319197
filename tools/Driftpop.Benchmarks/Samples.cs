/*
 * Collects measurements and reduces them to a median or a highest value.
 */
using System.Diagnostics;

namespace Driftpop.Benchmarks;

/// <summary>Measurements of one thing.</summary>
internal sealed class Samples(IEnumerable<double>? values = null)
{
    /// <summary>
    /// Room for 4096 values from the start, so adding the 1200 of a frame comparison allocates
    /// nothing within its own measurement.
    /// </summary>
    private readonly List<double> _values = values?.ToList() ?? new(4096);

    /// <summary>
    /// An even count gives the upper of the two middle values: 1, 2, 3, 4 gives 3. It throws when
    /// empty.
    /// </summary>
    public double Median => _values.Order().ElementAt(_values.Count / 2);

    public double Highest => _values.Max();

    public void Add(double value) => _values.Add(value);

    public void AddMillisecondsSince(long timestamp) => Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    public static void Compare(string what, string unit, Samples ours, Samples bare) => Console.WriteLine(
        $"{what}: {ours.Median:F2} {unit}, bare {bare.Median:F2} {unit}, ratio {ours.Median / bare.Median:F2}");
}
