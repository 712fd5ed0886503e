using System.Globalization;
using ScottPlot;

namespace Reelix.Designer.Reporting;

/// <summary>The PNG charts of the reports, all in one look.</summary>
internal static class Charts
{
    public const int Width = 960;
    public const int Height = 480;

    /// <summary>Lines with markers, one per series; intervals as error bars where a series has them; steps for a cumulative curve.</summary>
    public static void Lines(
        string path,
        string title,
        string xLabel,
        string yLabel,
        IReadOnlyList<ChartSeries> series,
        AxisScale y = AxisScale.Number,
        AxisScale x = AxisScale.Number,
        bool steps = false)
    {
        ArgumentNullException.ThrowIfNull(series);
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < series.Count; i++)
        {
            var line = series[i];
            var color = palette.GetColor(line.Colour ?? i);
            var scatter = plot.Add.Scatter(line.X, line.Y, color);
            scatter.LegendText = line.Name;
            scatter.MarkerSize = steps ? 0 : 7;
            scatter.LineWidth = 2;
            if (steps)
            {
                scatter.ConnectStyle = ConnectStyle.StepHorizontal;
            }

            if (line.Dashed)
            {
                scatter.LinePattern = LinePattern.Dashed;
                scatter.MarkerShape = MarkerShape.OpenCircle;
            }

            if (line.Errors is { } errors)
            {
                var bars = plot.Add.ErrorBar(line.X, line.Y, errors);
                bars.Color = color;
            }
        }

        Finish(plot, title, xLabel, yLabel, series.Count > 1);
        Scale(plot.Axes.Left, y);
        Scale(plot.Axes.Bottom, x);
        if (y == AxisScale.Percent)
        {
            plot.Axes.SetLimitsY(0, Math.Max(1e-9, series.SelectMany(line => line.Y.Zip(line.Errors ?? new double[line.Y.Length], (value, error) => value + error)).DefaultIfEmpty(0).Max() * 1.08));
        }

        plot.SavePng(path, Width, Height);
    }

    /// <summary>Bars labelled along the bottom; whole-number ticks up the side for counts.</summary>
    public static void Bars(string path, string title, string yLabel, IReadOnlyList<(string Label, double Value)> bars, AxisScale y = AxisScale.Whole)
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
        Scale(plot.Axes.Left, y);
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>
    /// Bars side by side for a whole-number variable: one group per value along the bottom, one bar per series in
    /// each group.
    /// </summary>
    public static void GroupedBars(string path, string title, string xLabel, string yLabel, IReadOnlyList<ChartSeries> series, AxisScale y = AxisScale.Percent)
    {
        ArgumentNullException.ThrowIfNull(series);
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        var width = 0.8 / Math.Max(1, series.Count);
        var values = series.SelectMany(line => line.X).Distinct().Order().ToList();
        for (var i = 0; i < series.Count; i++)
        {
            var line = series[i];
            var offset = (i - ((series.Count - 1) / 2.0)) * width;
            var color = palette.GetColor(line.Colour ?? i);
            var bars = line.X.Select((value, index) => new Bar
            {
                Position = value + offset,
                Value = line.Y[index],
                Size = width * 0.95,
                FillColor = line.Dashed ? color.WithAlpha(0.45) : color,
                LineColor = color,
            }).ToList();
            var plotted = plot.Add.Bars(bars);
            plotted.LegendText = line.Name;
        }

        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            [.. values.Select(value => new Tick(value, value.ToString("0", CultureInfo.InvariantCulture)))]);
        Finish(plot, title, xLabel, yLabel, series.Count > 1);
        Scale(plot.Axes.Left, y);
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(path, Width, Height);
    }

    private static void Scale(IAxis axis, AxisScale scale)
    {
        switch (scale)
        {
            case AxisScale.Whole:
                axis.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
                {
                    IntegerTicksOnly = true,
                    LabelFormatter = value => value.ToString("#,0", CultureInfo.InvariantCulture),
                };
                break;
            case AxisScale.Percent:
                axis.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { LabelFormatter = Percent };
                break;
        }
    }

    // Ticks fall on round values, so a few significant digits say them exactly: 5 %, 2.5 %, 0.125 %.
    private static string Percent(double share) =>
        Math.Round(share * 100, 6).ToString("0.######", CultureInfo.InvariantCulture) + " %";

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
