using System.Globalization;

namespace Reelix.Benchmarks;

/// <summary>Order statistics of one series of measurements.</summary>
public sealed record Summary(int Count, double Median, double P99, double Min, double Max)
{
    public static Summary Of(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        return new Summary(sorted.Length, Percentile(sorted, 50), Percentile(sorted, 99), sorted[0], sorted[^1]);
    }

    public string Format(string unit, string format = "0.0") => string.Create(
        CultureInfo.InvariantCulture,
        $"median {Median.ToString(format, CultureInfo.InvariantCulture)} {unit}, p99 {P99.ToString(format, CultureInfo.InvariantCulture)} {unit}, min {Min.ToString(format, CultureInfo.InvariantCulture)}, max {Max.ToString(format, CultureInfo.InvariantCulture)} ({Count} samples)");

    // Nearest rank: the smallest value with at least p % of the samples at or below it.
    private static double Percentile(double[] sorted, double percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
}
