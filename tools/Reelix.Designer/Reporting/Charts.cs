using ScottPlot;

namespace Reelix.Designer.Reporting;

/// <summary>The PNG charts of the reports, all in one look.</summary>
internal static class Charts
{
    public const int Width = 960;
    public const int Height = 480;

    /// <summary>Lines with markers, one per series; intervals as error bars where a series has them.</summary>
    public static void Lines(string path, string title, string xLabel, string yLabel, IReadOnlyList<ChartSeries> series, double? yMax = null)
    {
        ArgumentNullException.ThrowIfNull(series);
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < series.Count; i++)
        {
            var line = series[i];
            var color = palette.GetColor(i);
            var scatter = plot.Add.Scatter(line.X, line.Y, color);
            scatter.LegendText = line.Name;
            scatter.MarkerSize = 7;
            scatter.LineWidth = 2;
            if (line.Errors is { } errors)
            {
                var bars = plot.Add.ErrorBar(line.X, line.Y, errors);
                bars.Color = color;
            }
        }

        Finish(plot, title, xLabel, yLabel, series.Count > 1);
        if (yMax is { } max)
        {
            plot.Axes.SetLimitsY(0, max);
        }

        plot.SavePng(path, Width, Height);
    }

    /// <summary>Bars, labelled along the bottom.</summary>
    public static void Bars(string path, string title, string yLabel, IReadOnlyList<(string Label, double Value)> bars)
    {
        ArgumentNullException.ThrowIfNull(bars);
        var plot = new Plot();
        var ticks = new Tick[bars.Count];
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = plot.Add.Bar(i, bars[i].Value);
            bar.Color = new ScottPlot.Palettes.Category10().GetColor(0);
            ticks[i] = new Tick(i, bars[i].Label);
        }

        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.MajorTickStyle.Length = 0;
        Finish(plot, title, string.Empty, yLabel, legend: false);
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(path, Width, Height);
    }

    private static void Finish(Plot plot, string title, string xLabel, string yLabel, bool legend)
    {
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        if (legend)
        {
            plot.ShowLegend(Edge.Right);
        }
    }
}
