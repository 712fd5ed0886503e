namespace Reelix.Game.Tests.Slot;

/// <summary>Pearson's statistic for counts that should all be equal.</summary>
internal static class ChiSquare
{
    /// <summary>Upper 0.1 % points by degrees of freedom, so a fair source fails about once in a thousand fixed seeds.</summary>
    public static double Critical(int degreesOfFreedom) => degreesOfFreedom switch
    {
        1 => 10.83,
        3 => 16.27,
        5 => 20.52,
        6 => 22.46,
        11 => 31.26,
        23 => 49.73,
        _ => throw new ArgumentOutOfRangeException(nameof(degreesOfFreedom), degreesOfFreedom, "No critical value listed."),
    };

    public static double Statistic(IReadOnlyCollection<int> counts)
    {
        var expected = (double)counts.Sum() / counts.Count;
        return counts.Sum(count => (count - expected) * (count - expected) / expected);
    }
}
