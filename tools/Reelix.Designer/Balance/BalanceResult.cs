namespace Reelix.Designer.Balance;

/// <summary>The games of one row of a report: one accuracy, or one value of a swept setting, at <paramref name="X"/> on the charts.</summary>
internal sealed record BalanceResult(string Label, double X, BalanceTally Tally);
