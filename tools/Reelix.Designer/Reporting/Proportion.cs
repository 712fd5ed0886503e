using System.Globalization;

namespace Reelix.Designer.Reporting;

/// <summary>A share of trials with its 95 % Wilson score interval, which stays inside 0–1 even for rare events.</summary>
internal readonly record struct Proportion(long Hits, long Trials)
{
    private const double Z = 1.959963984540054;

    public double Value => Trials == 0 ? double.NaN : Hits / (double)Trials;

    public (double Low, double High) Interval
    {
        get
        {
            if (Trials == 0)
            {
                return (double.NaN, double.NaN);
            }

            double n = Trials;
            var p = Hits / n;
            var centre = (p + (Z * Z / (2 * n))) / (1 + (Z * Z / n));
            var half = Z * Math.Sqrt((p * (1 - p) / n) + (Z * Z / (4 * n * n))) / (1 + (Z * Z / n));
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }

    public bool Covers(double chance)
    {
        var (low, high) = Interval;
        return chance >= low && chance <= high;
    }

    /// <summary>"12.34 % (12.10–12.58)", or "–" with no trials.</summary>
    public string Percent(int decimals = 2)
    {
        if (Trials == 0)
        {
            return "–";
        }

        var (low, high) = Interval;
        var format = "F" + decimals.ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture, $"{(Value * 100).ToString(format, CultureInfo.InvariantCulture)} % ({(low * 100).ToString(format, CultureInfo.InvariantCulture)}–{(high * 100).ToString(format, CultureInfo.InvariantCulture)})");
    }

    /// <summary>
    /// The count beside the share: "1,234 · 12.34 % (12.10–12.58)"; a share whose interval lies under 0.1 % in parts
    /// per million, so that rare outcomes keep their digits: "36 · 36.0 per million (26.0–49.8)".
    /// </summary>
    public string Readable(int decimals = 2)
    {
        if (Trials == 0)
        {
            return "–";
        }

        // Per million only where the interval says the share is rare; a few trials give a wide interval in percent.
        if (Value >= RareBelow || Interval.High >= RareBelow)
        {
            return Reporting.Markdown.Number(Hits) + " · " + Percent(decimals);
        }

        var (low, high) = Interval;
        return string.Create(CultureInfo.InvariantCulture, $"{Reporting.Markdown.Number(Hits)} · {Value * 1e6:0.0} per million ({low * 1e6:0.0}–{high * 1e6:0.0})");
    }

    /// <summary>Shares below this are written per million.</summary>
    public const double RareBelow = 0.001;
}
