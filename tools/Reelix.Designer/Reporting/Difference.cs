using System.Globalization;

namespace Reelix.Designer.Reporting;

/// <summary>
/// B − A of one figure with its 95 % two-sample interval: Newcombe's hybrid score interval (from the two Wilson
/// intervals) for shares, Welch's normal interval for means. Beyond noise when the interval leaves out 0. The two
/// samples are treated as independent; runs on the same seeds are positively correlated, so this errs on the side
/// of calling a difference noise.
/// </summary>
internal readonly record struct Difference(double Value, double Low, double High)
{
    private const double Z = 1.959963984540054;

    public bool BeyondNoise => !double.IsNaN(Value) && (Low > 0 || High < 0);

    public static Difference Of(Proportion a, Proportion b)
    {
        if (a.Trials == 0 || b.Trials == 0)
        {
            return new Difference(double.NaN, double.NaN, double.NaN);
        }

        var (lowA, highA) = a.Interval;
        var (lowB, highB) = b.Interval;
        var d = b.Value - a.Value;
        var low = d - Math.Sqrt(Square(b.Value - lowB) + Square(highA - a.Value));
        var high = d + Math.Sqrt(Square(highB - b.Value) + Square(a.Value - lowA));
        return new Difference(d, low, high);
    }

    public static Difference Of(MeanEstimate a, MeanEstimate b)
    {
        if (a.Count == 0 || b.Count == 0)
        {
            return new Difference(double.NaN, double.NaN, double.NaN);
        }

        var d = b.Mean - a.Mean;
        var half = Z * Math.Sqrt((Square(a.Deviation) / a.Count) + (Square(b.Deviation) / b.Count));
        return new Difference(d, d - half, d + half);
    }

    /// <summary>"+1.23 (0.98 to 1.48)" in the given unit's scale (100 for points of percent).</summary>
    public string Format(double scale, int decimals, string unit)
    {
        if (double.IsNaN(Value))
        {
            return "–";
        }

        var digits = decimals > 0 ? "." + new string('0', decimals) : string.Empty;
        var format = $"+0{digits};−0{digits};0{digits}";
        string Write(double value) => (value * scale).ToString(format, CultureInfo.InvariantCulture);
        return $"{Write(Value)}{unit} ({Write(Low)} to {Write(High)})";
    }

    private static double Square(double value) => value * value;
}
