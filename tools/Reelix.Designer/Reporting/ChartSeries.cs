namespace Reelix.Designer.Reporting;

/// <summary>One line of a chart: points, and optionally the half-height of each point's interval.</summary>
internal sealed record ChartSeries(string Name, double[] X, double[] Y, double[]? Errors = null);
