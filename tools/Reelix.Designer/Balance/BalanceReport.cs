/*
 * Builds the report of a single balance run in one Markdown document and saves it as text, as an
 * HTML page and as figure files. Write sets the order: heading, tables, charts, and only then the
 * files, because both texts are rendered from the finished document. WriteTables needs no folder
 * and only appends to the document. The tables have one row per BalanceResult, in the order given,
 * and take their counts from its tally; the check at the end pools all the rows and compares them
 * with the exact odds.
 */
using System.Globalization;
using Reelix.Designer.Reporting;

namespace Reelix.Designer.Balance;

/// <summary>The balance report: a Markdown summary, its charts, an HTML page and the figures as CSV and JSON, in one folder.</summary>
internal static class BalanceReport
{
    public const string SummaryFile = "balance.md";
    public const string PageFile = "balance.html";

    /// <summary>
    /// The columns of the table of game ends, in this order, with their headings. An end that is
    /// missing here gets no column, and the shares of a row then add up to less than 100 %.
    /// </summary>
    public static readonly (GameEnd End, string Name)[] Ends =
    [
        (GameEnd.Won, "Won"),
        (GameEnd.LockOnPayline, "Lock on the pay line"),
        (GameEnd.BuyMoreTurns, "Last turn answered"),
        (GameEnd.OutOfTurns, "No turn, nothing to pick"),
    ];

    /// <summary>Writes the summary, the charts, the page and the figure files into <paramref name="folder"/> and returns the summary.</summary>
    public static string Write(BalanceRunInfo run, IReadOnlyList<BalanceResult> results, ReelOdds odds, string folder)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(odds);
        // Has to come before the charts and files are written into the folder; a folder that
        // already exists is left as it is.
        Directory.CreateDirectory(folder);
        var doc = new Markdown().Heading(1, "Balance report");
        BalanceHeader.Write(doc, run);
        WriteTables(doc, run, results, odds);
        // Draws into the folder and adds the images to the document, so it must run before the
        // document is turned into text, or the summary and the page would lack them.
        WriteCharts(doc, run, results, folder);

        var summary = doc.ToString();
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        File.WriteAllText(Path.Combine(folder, PageFile), doc.ToHtml("Balance report", folder));
        FigureFiles.Write(folder, "balance", [new FigureFiles.Run(run.Choice.Label, run, results)]);
        return summary;
    }

    /// <summary>
    /// Appends the figures without writing files. The prize table appears only for a cumulative
    /// run.
    /// </summary>
    public static void WriteTables(Markdown doc, BalanceRunInfo run, IReadOnlyList<BalanceResult> results, ReelOdds odds)
    {
        ArgumentNullException.ThrowIfNull(doc);
        ArgumentNullException.ThrowIfNull(run);
        // Depends on the settings. The same list gives the headings and the cells below, which
        // keeps the columns in line.
        var spinFigures = PaylineLabels.For(run.Settings);
        doc.Heading(2, "Per spin");
        doc.Paragraph(
            "Every landed spin counts, the free re-spins included; later spins land on strips that answers have changed." +
            (run.Cumulative
                ? " In cumulative mode three equal symbols pay the prize and end the game, so no extra turn is played" +
                  (run.Settings.IsGameOverWithCrossInPayline ? ", and a lock on the pay line ends the game before anything else: no free re-spin is played." : ".")
                : string.Empty));
        // The shares are taken over landings, not games: one game adds a landing for each spin and
        // each free re-spin.
        doc.Table(
            [run.RowName, "Spins", .. spinFigures.Select(figure => figure.Name)],
            results.Select(result => (IReadOnlyList<string>)
            [
                result.Label,
                Markdown.Number(result.Tally.Landings),
                .. spinFigures.Select(figure => new Proportion(result.Tally.LandingsOf(figure.Outcome), result.Tally.Landings).Readable(3)),
            ]));

        doc.Heading(2, "Per game");
        doc.Paragraph(
            "Turn price offered and three locks, carried on count what a player sees: a price or popup under a popup that already " +
            "ended the game (a prize paid by the same spin) is not counted.");
        // The denominators differ: right answers are a share of the questions asked, the other
        // shares are of games. The cast to double keeps the fraction of the mean, so 7 questions
        // in 2 games give 3.5 and not 3.
        doc.Table(
            [run.RowName, "Win rate", "Turns used", "Questions", "Right answers", "Turn price offered", "Three locks, carried on"],
            results.Select(result => (IReadOnlyList<string>)
            [
                result.Label,
                new Proportion(result.Tally.Wins, result.Tally.Games).Readable(),
                MeanEstimate.Of(result.Tally.TurnsUsed).Format(3),
                Markdown.Number(result.Tally.Questions / (double)result.Tally.Games, 2),
                new Proportion(result.Tally.CorrectAnswers, result.Tally.Questions).Percent(),
                new Proportion(result.Tally.GamesWithOffer, result.Tally.Games).Readable(),
                new Proportion(result.Tally.GamesWithGoOnOffer, result.Tally.Games).Readable(),
            ]));

        doc.Paragraph("How the games end (share of games):");
        doc.Table(
            [run.RowName, .. Ends.Select(end => end.Name)],
            results.Select(result => (IReadOnlyList<string>)
            [
                result.Label,
                .. Ends.Select(end => new Proportion(result.Tally.EndsOf(end.End), result.Tally.Games).Readable()),
            ]));

        doc.Paragraph("The turn price offered (the first offer of a game; share of the games that were offered one):");
        // Offers per game counts repeated offers too, while the prices take one first offer from
        // each game that had any. Their shares therefore add up to 100 %: 30 games first offered 5
        // and 10 first offered 8 give 75 % and 25 %. The prices come out in ascending order
        // because the tally keeps them sorted.
        doc.Table(
            [run.RowName, "Offers per game", "Prices offered"],
            results.Select(result => (IReadOnlyList<string>)
            [
                result.Label,
                Markdown.Number(result.Tally.TurnPriceOffers / (double)result.Tally.Games, 3),
                result.Tally.GamesWithOffer == 0
                    ? "none"
                    : string.Join(", ", result.Tally.FirstTurnPrices.Select(price =>
                        $"{price.Key.ToString(CultureInfo.InvariantCulture)}: {new Proportion(price.Value, result.Tally.GamesWithOffer).Percent(1)}")),
            ]));

        if (run.Cumulative)
        {
            WritePrizes(doc, run, results);
        }

        doc.Heading(2, "Check against the exact first spin");
        // Each game records one first landing, so the number of games is the number of trials. The
        // rows can be pooled because the first spin comes before any answer, and the accuracy
        // cannot affect it.
        var firstSpins = results.Sum(result => result.Tally.Games);
        var categories = new Proportion(results.Sum(result => result.Tally.FirstLandingsOf(PaylineOutcome.ThreeCategories)), firstSpins);
        var bonkos = new Proportion(results.Sum(result => result.Tally.FirstLandingsOf(PaylineOutcome.ThreeBonkos)), firstSpins);
        doc.Paragraph(
            "The first spin of a game lands on the untouched strips, so its chances follow from the strips' symbol counts: " +
            "for each symbol, the product over the reels of its count, over the number of stop combinations.");
        doc.Table(
            ["Figure", "Exact", "Simulated first spins", "Agrees"],
            [
                ["Three equal categories", Exact(odds.ThreeCategoryWays, odds.AllWays), categories.Percent(3), Agrees(categories, odds.ThreeCategories)],
                ["Three Bonkos", Exact(odds.ThreeBonkoWays, odds.AllWays), bonkos.Percent(3), Agrees(bonkos, odds.ThreeBonkos)],
            ]);
    }

    private static void WritePrizes(Markdown doc, BalanceRunInfo run, IReadOnlyList<BalanceResult> results)
    {
        doc.Heading(2, "Prize paid");
        // Prize per game is a mean over all games, those paying nothing included, while the median
        // and the percentile look only at prizes above 0. Four games with 0, 0, 0 and 100 have a
        // mean of 25 and a median of 100.
        doc.Table(
            [run.RowName, "Games paid", "Prize per game", "Median of prizes above 0", "90th percentile above 0", "Largest paid"],
            results.Select(result => (IReadOnlyList<string>)
            [
                result.Label,
                new Proportion(result.Tally.PrizesPaid, result.Tally.Games).Readable(),
                MeanEstimate.Of(result.Tally.Prizes).Format(1),
                Quantile(result.Tally, 0.5),
                Quantile(result.Tally, 0.9),
                result.Tally.PrizesPaid == 0 ? "–" : Markdown.Number(PaidValues(result.Tally).Max(prize => prize.Key)),
            ]));
    }

    private static void WriteCharts(Markdown doc, BalanceRunInfo run, IReadOnlyList<BalanceResult> results, string folder)
    {
        doc.Heading(2, "Charts");
        // A single run is drawn as one side with an empty name and solid lines.
        foreach (var chart in BalanceCharts.Draw(folder, [new BalanceCharts.Side(string.Empty, run, results, Dashed: false)]))
        {
            doc.Image(chart.Title, chart.File);
        }
    }

    /// <summary>
    /// The tally counts a game without a prize at 0, so that key is dropped here. The ascending
    /// order of the sorted dictionary is kept, and Quantile relies on it.
    /// </summary>
    internal static IEnumerable<KeyValuePair<int, long>> PaidValues(BalanceTally tally) =>
        tally.Prizes.Where(prize => prize.Key != 0);

    /// <summary>A quantile of the paid prizes (games that paid), from the counted distribution.</summary>
    private static string Quantile(BalanceTally tally, double share)
    {
        var paid = PaidValues(tally).ToList();
        var total = paid.Sum(prize => prize.Value);
        if (total == 0)
        {
            return "–";
        }

        // Walks up the prizes until the games seen reach the wanted share. With 10 paid three
        // times, 20 once and 50 once, the median needs 2.5 games and stops at 10; the 90th
        // percentile needs 4.5 and stops at 50. The result is one of the paid prizes, never a
        // value between two.
        long seen = 0;
        foreach (var (value, count) in paid)
        {
            seen += count;
            if (seen >= share * total)
            {
                return Markdown.Number(value);
            }
        }

        // For a share up to 1 the loop has returned by the last prize, where the games seen equal
        // the total; a larger share would end here with the largest prize.
        return Markdown.Number(paid[^1].Key);
    }

    /// <summary>
    /// Shows the fraction beside its value, such as "40/8000 = 0.500 %". The factor 100.0 makes the
    /// division a floating-point one.
    /// </summary>
    private static string Exact(long ways, long all) =>
        string.Create(CultureInfo.InvariantCulture, $"{ways}/{all} = {ways * 100.0 / all:F3} %");

    /// <summary>
    /// The answer is "no" when the exact chance lies outside the interval of the simulated share. A
    /// 95 % interval misses now and then by chance, so a single "no" does not prove an error.
    /// </summary>
    private static string Agrees(Proportion simulated, double exact) => simulated.Covers(exact) ? "yes" : "**no**";
}
