using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;
using Reelix.Designer.Reporting;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Balance;

/// <summary>What a balance run played, for the report's heading: every value, the strips, and what its rows vary.</summary>
internal sealed record BalanceRunInfo(SettingsChoice Choice, string SettingsFile, JackpotGameSettings Settings, int Turns, ISlotCategoryColumnBuilder Strips, long GamesPerRow, int Seed)
{
    /// <summary>What the rows vary: "Accuracy", or the name of the swept setting.</summary>
    public string RowName { get; init; } = "Accuracy";

    /// <summary>The bottom axis of the charts that run over the rows.</summary>
    public string XLabel { get; init; } = "Chance of a right answer";

    public AxisScale XScale { get; init; } = AxisScale.Percent;

    /// <summary>The one accuracy of a sweep; null when the rows are accuracies.</summary>
    public double? Accuracy { get; init; }

    /// <summary>The swept setting, whose value the header writes as the list of the rows.</summary>
    public SweepOption? Sweep { get; init; }

    public bool Cumulative => Settings.CumulativePrize;
}
