using System.Globalization;

namespace Reelix.Designer.Reporting;

/// <summary>The mean of a counted distribution with its 95 % normal interval.</summary>
internal readonly record struct MeanEstimate(double Mean, double HalfWidth, long Count, double Deviation = 0)
{
    public static MeanEstimate Of(IReadOnlyDictionary<int, long> counts)
    {
        ArgumentNullException.ThrowIfNull(counts);
        long n = 0;
        double sum = 0;
        foreach (var (value, count) in counts)
        {
            n += count;
            sum += (double)value * count;
        }

        if (n == 0)
        {
            return new MeanEstimate(double.NaN, double.NaN, 0);
        }

        var mean = sum / n;
        double squares = 0;
        foreach (var (value, count) in counts)
        {
            squares += (value - mean) * (value - mean) * count;
        }

        var deviation = n > 1 ? Math.Sqrt(squares / (n - 1)) : 0;
        return new MeanEstimate(mean, 1.959963984540054 * deviation / Math.Sqrt(n), n, deviation);
    }

    public string Format(int decimals = 2)
    {
        if (Count == 0)
        {
            return "–";
        }

        var format = "F" + decimals.ToString(CultureInfo.InvariantCulture);
        return $"{Mean.ToString(format, CultureInfo.InvariantCulture)} ± {HalfWidth.ToString(format, CultureInfo.InvariantCulture)}";
    }
}
