namespace Reelix.Designer.Balance;

/// <summary>The games played at one answer accuracy.</summary>
internal sealed record BalanceResult(double Accuracy, BalanceTally Tally);
