using Reelix.Designer.Reporting;

namespace Reelix.Designer.Balance;

/// <summary>One figure of a balance run: a share of trials, or a mean, under a stable key for the CSV and JSON files.</summary>
internal sealed record BalanceFigure(string Key, string Name, Proportion? Share, MeanEstimate? Mean)
{
    public static BalanceFigure Of(string key, string name, Proportion share) => new(key, name, share, null);

    public static BalanceFigure Of(string key, string name, MeanEstimate mean) => new(key, name, null, mean);

    public Difference From(BalanceFigure baseline)
    {
        ArgumentNullException.ThrowIfNull(baseline);
        return Share is { } share && baseline.Share is { } before
            ? Difference.Of(before, share)
            : Difference.Of(baseline.Mean!.Value, Mean!.Value);
    }

    /// <summary>The figure as the tables write it.</summary>
    public string Format() => Share is { } share ? share.Readable() : Mean!.Value.Format(3);

    /// <summary>The change from <paramref name="baseline"/>: points of percent for shares, the figure's own unit for means.</summary>
    public string FormatChange(BalanceFigure baseline) =>
        Share is not null ? From(baseline).Format(100, 3, " pt") : From(baseline).Format(1, 3, string.Empty);
}
