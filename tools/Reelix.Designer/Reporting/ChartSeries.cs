namespace Reelix.Designer.Reporting;

/// <summary>One line of a chart: points, optionally the half-height of each point's interval, drawn dashed to set a second run apart.</summary>
internal sealed record ChartSeries(string Name, double[] X, double[] Y, double[]? Errors = null)
{
    public bool Dashed { get; init; }

    /// <summary>Index into the palette; series of the same figure in two runs share a colour.</summary>
    public int? Colour { get; init; }
}
