/*
 * Builds the comparison of two balance runs as one Markdown document and returns its text. Write
 * fills the document in reading order: differing settings, a table per row, then the charts, which
 * are drawn first because the image links need the titles and files that drawing returns. The
 * finished document is saved as Markdown and as an HTML page, and the figures of both runs are
 * handed to FigureFiles. Pairs lines up the two sides' figures for WriteRow, which prints a dash
 * wherever a figure has no partner. The class keeps no state; the document is passed from step to
 * step.
 */
using System.Globalization;
using Reelix.Designer.Balance;
using Reelix.Designer.Reporting;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Compare;

/// <summary>
/// Two balance runs over the same seeds, side by side: the settings that differ, then every figure of every row
/// with its change and whether the change is beyond noise, and the charts of both overlaid.
/// </summary>
internal static class CompareReport
{
    public const string SummaryFile = "compare.md";
    public const string PageFile = "compare.html";

    public sealed record Side(BalanceRunInfo Run, IReadOnlyList<BalanceResult> Results);

    public static string Write(Side a, Side b, string folder)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        // File.WriteAllText creates no folders, so this must come before the files are written.
        Directory.CreateDirectory(folder);
        var doc = new Markdown().Heading(1, "Balance comparison");
        doc.Paragraph(
            $"A is `{a.Run.Choice.Label}` (`{a.Run.SettingsFile}`), B is `{b.Run.Choice.Label}` (`{b.Run.SettingsFile}`). " +
            $"Both played {Markdown.Number(a.Run.GamesPerRow)} games per row from the same seeds (seed {a.Run.Seed.ToString(CultureInfo.InvariantCulture)}): " +
            "where a setting does not change how the games play (a prize amount, a text) they are the same games and the change is exactly 0; " +
            "where it does, the games part ways at the first difference and the runs are close to independent samples. " +
            "Each change is B − A with its 95 % two-sample interval: Newcombe's hybrid score interval for shares (in points of percent), " +
            "Welch's interval for means; it is beyond noise when the interval leaves out 0. The interval takes the runs as independent, " +
            "which is right or on the wide side, so a change it calls beyond noise is one. " +
            "Each side's full report (every value it ran with, the strips) is in `a/` and `b/`.");

        WriteDifferingSettings(doc, a.Run, b.Run);
        // Rows are matched by position, not by label, and the shorter list sets the count: with 3
        // results for A and 5 for B, rows 0 to 2 get a table.
        for (var row = 0; row < Math.Min(a.Results.Count, b.Results.Count); row++)
        {
            WriteRow(doc, a, b, row);
        }

        doc.Heading(2, "Charts");
        doc.Paragraph("A is drawn solid, B dashed (bars: B lighter).");
        var charts = BalanceCharts.Draw(
            folder,
            [new BalanceCharts.Side("A", a.Run, a.Results, Dashed: false), new BalanceCharts.Side("B", b.Run, b.Results, Dashed: true)]);
        foreach (var chart in charts)
        {
            doc.Image(chart.Title, chart.File);
        }

        var summary = doc.ToString();
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        File.WriteAllText(Path.Combine(folder, PageFile), doc.ToHtml("Balance comparison", folder));
        FigureFiles.Write(folder, "compare", [new FigureFiles.Run("A", a.Run, a.Results), new FigureFiles.Run("B", b.Run, b.Results)]);
        return summary;
    }

    /// <summary>The figures of one row of both runs, matched by key: "Figure | A | B | B − A | Beyond noise".</summary>
    public static IReadOnlyList<(BalanceFigure? A, BalanceFigure? B)> Pairs(BalanceResult a, BalanceRunInfo runA, BalanceResult b, BalanceRunInfo runB)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var left = BalanceFigures.Of(a.Tally, runA.Settings);
        var right = BalanceFigures.Of(b.Tally, runB.Settings).ToDictionary(figure => figure.Key);
        // A's order is kept, and a figure B lacks is paired with null; the statement after this
        // one appends B's leftovers. Keys x, y in A and y, z in B give (x, null), (y, y), (null,
        // z).
        var pairs = left.Select(figure => ((BalanceFigure?)figure, right.GetValueOrDefault(figure.Key))).ToList();
        pairs.AddRange(right.Values.Where(figure => left.All(other => other.Key != figure.Key)).Select(figure => ((BalanceFigure?)null, (BalanceFigure?)figure)));
        return pairs;
    }

    private static void WriteRow(Markdown doc, Side a, Side b, int row)
    {
        var resultA = a.Results[row];
        var resultB = b.Results[row];
        // Accuracy rows take A's label alone. Other rows show a shared label once, or both when
        // they differ, as in "L1 against L2".
        doc.Heading(2, a.Run.RowName == "Accuracy" ? $"Accuracy {resultA.Label}" : resultA.Label == resultB.Label ? resultA.Label : $"{resultA.Label} against {resultB.Label}");
        // A is the baseline passed to both FormatChange and From, which gives the change its B − A
        // direction. Those two columns need a figure on each side; the name falls back to
        // whichever side has one.
        doc.Table(
            ["Figure", "A", "B", "B − A (95 % interval)", "Beyond noise"],
            Pairs(resultA, a.Run, resultB, b.Run).Select(pair => (IReadOnlyList<string>)
            [
                pair is { A: { } named, B: { } other } && named.Name != other.Name ? $"{named.Name} / {other.Name}" : (pair.A ?? pair.B)!.Name,
                pair.A?.Format() ?? "–",
                pair.B?.Format() ?? "–",
                pair is { A: { } left, B: { } right } ? right.FormatChange(left) : "–",
                pair is { A: { } first, B: { } second } ? (second.From(first).BeyondNoise ? "**yes**" : "no") : "–",
            ]));
    }

    private static void WriteDifferingSettings(Markdown doc, BalanceRunInfo a, BalanceRunInfo b)
    {
        doc.Heading(2, "Settings that differ");
        // The indexer used on this dictionary throws for a missing key, so both calls must yield
        // the same setting names, each of them once.
        var valuesB = SettingsValues.Of(b.Settings, b.Turns).ToDictionary(value => value.Name, value => value.Value);
        var differ = SettingsValues.Of(a.Settings, a.Turns).Where(value => valuesB[value.Name] != value.Value).ToList();
        if (differ.Count == 0)
        {
            doc.Paragraph("None: the two settings hold the same values.");
            return;
        }

        doc.Table(["Setting", "A", "B"], differ.Select(value => (IReadOnlyList<string>)[$"`{value.Name}`", value.Value, valuesB[value.Name]]));
    }
}
