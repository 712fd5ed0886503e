/*
 * Turns the tallies of a balance run into a Markdown summary with linked chart images. The single
 * public method builds one document from top to bottom and hands it to private helpers, which
 * append their section at its current end, so the order of the calls is the order of the report.
 * Charts are saved as their sections are built, while the summary text is saved last. The small
 * helpers at the end turn counts into shares, quantiles, chart series and labels. Nothing is kept
 * between calls.
 */
using System.Globalization;
using Reelix.Designer.Reporting;

namespace Reelix.Designer.Balance;

/// <summary>The balance report: a Markdown summary and its charts, written into one folder.</summary>
internal static class BalanceReport
{
    public const string SummaryFile = "balance.md";

    /// <summary>
    /// Table headers, table rows and chart series all run over this array, so one entry adds a
    /// column and a line together and the order here is the order shown.
    /// </summary>
    private static readonly (PaylineOutcome Outcome, string Name)[] SpinFigures =
    [
        (PaylineOutcome.ThreeCategories, "Three equal categories (extra turn)"),
        (PaylineOutcome.FreeRespin, "Free re-spin"),
        (PaylineOutcome.ThreeBonkos, "Three Bonkos"),
        (PaylineOutcome.ThreeLocks, "Three locks"),
    ];

    /// <summary>
    /// Holds each way a finished game can end, leaving out only None, which a played-out game never
    /// reports. The shares of a row therefore add up to all games; a new GameEnd member needs an
    /// entry here to keep that true.
    /// </summary>
    private static readonly (GameEnd End, string Name)[] Ends =
    [
        (GameEnd.Won, "Won"),
        (GameEnd.LockOnPayline, "Lock on the pay line"),
        (GameEnd.BuyMoreTurns, "Last turn answered"),
        (GameEnd.OutOfTurns, "No turn, nothing to pick"),
    ];

    /// <summary>Writes the summary and the charts into <paramref name="folder"/> and returns the summary.</summary>
    public static string Write(BalanceRunInfo run, IReadOnlyList<BalanceResult> results, ReelOdds odds, string folder)
    {
        // The arguments are checked before the folder is created, so a missing one leaves nothing
        // on disk. An existing folder is reused.
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(odds);
        Directory.CreateDirectory(folder);
        var cumulative = run.Cumulative;
        var doc = new Markdown().Heading(1, "Balance report");
        doc.Paragraph(
            $"Settings asset `{run.SettingsAsset}` ({(cumulative ? "cumulative prize" : "fixed prize")}), {run.Turns} turns per game, " +
            $"{Markdown.Number(run.GamesPerAccuracy)} games per accuracy, seed {run.Seed.ToString(CultureInfo.InvariantCulture)}. " +
            "Every game runs the real presenter, board, strips and settings; the bot picks the pay-line cell that a right answer " +
            "turns into three Bonkos, otherwise any category cell at random, and answers right with the given chance. " +
            "Intervals are 95 %.");

        doc.Heading(2, "Per spin");
        doc.Paragraph("Every landed spin counts, the free re-spins included; later spins land on strips that answers have changed.");
        doc.Table(
            ["Accuracy", "Spins", .. SpinFigures.Select(figure => figure.Name)],
            results.Select(result => (IReadOnlyList<string>)
            [
                Percent(result.Accuracy),
                Markdown.Number(result.Tally.Landings),
                .. SpinFigures.Select(figure => new Proportion(result.Tally.LandingsOf(figure.Outcome), result.Tally.Landings).Percent(3)),
            ]));

        doc.Heading(2, "Per game");
        // The base changes by column: right answers are a share of the questions asked, the other
        // shares are of games. The cast to double keeps the fraction of the questions per game: 5
        // questions in 2 games give 2.5, not 2.
        doc.Table(
            ["Accuracy", "Win rate", "Turns used", "Questions", "Right answers", "Turn price offered", "Three locks, carried on"],
            results.Select(result => (IReadOnlyList<string>)
            [
                Percent(result.Accuracy),
                new Proportion(result.Tally.Wins, result.Tally.Games).Percent(),
                MeanEstimate.Of(result.Tally.TurnsUsed).Format(3),
                Markdown.Number(result.Tally.Questions / (double)result.Tally.Games, 2),
                new Proportion(result.Tally.CorrectAnswers, result.Tally.Questions).Percent(),
                new Proportion(result.Tally.GamesWithOffer, result.Tally.Games).Percent(),
                new Proportion(result.Tally.GamesWithGoOnOffer, result.Tally.Games).Percent(),
            ]));

        doc.Paragraph("How the games end (share of games):");
        doc.Table(
            ["Accuracy", .. Ends.Select(end => end.Name)],
            results.Select(result => (IReadOnlyList<string>)
            [
                Percent(result.Accuracy),
                .. Ends.Select(end => new Proportion(result.Tally.EndsOf(end.End), result.Tally.Games).Percent()),
            ]));

        doc.Paragraph("The turn price offered (the first offer of a game; share of the games that were offered one):");
        // Offers per game counts repeated offers, while the prices count only the first one of
        // each game and so share out the games with an offer. With 10 games, 4 of them offered a
        // price and 6 offers in all, the row shows 0.6 offers per game, and a first price seen in
        // 3 games gets 75 %. Prices come in ascending order from the sorted tally.
        doc.Table(
            ["Accuracy", "Offers per game", "Prices offered"],
            results.Select(result => (IReadOnlyList<string>)
            [
                Percent(result.Accuracy),
                Markdown.Number(result.Tally.TurnPriceOffers / (double)result.Tally.Games, 3),
                result.Tally.GamesWithOffer == 0
                    ? "none"
                    : string.Join(", ", result.Tally.FirstTurnPrices.Select(price =>
                        $"{price.Key.ToString(CultureInfo.InvariantCulture)}: {new Proportion(price.Value, result.Tally.GamesWithOffer).Percent(1)}")),
            ]));

        if (cumulative)
        {
            WritePrizes(doc, results, folder);
        }

        doc.Heading(2, "Check against the exact first spin");
        // Every counted game adds exactly one first landing, so the number of games is the right
        // base. All accuracies can be pooled because the first spin lands before any question is
        // answered.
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

        // Has to come before the document is turned into text, or the chart links would be missing
        // from the summary. If a chart fails, no new summary is written.
        WriteCharts(doc, results, folder);
        var summary = doc.ToString();
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        return summary;
    }

    /// <summary>
    /// The mean covers all games, those without a prize counting as 0, while the quantiles and the
    /// maximum look only at prizes above 0. Eight games at 0, one at 50 and one at 100 give a mean
    /// of 15 but a median of 50.
    /// </summary>
    private static void WritePrizes(Markdown doc, IReadOnlyList<BalanceResult> results, string folder)
    {
        doc.Heading(2, "Prize paid");
        doc.Table(
            ["Accuracy", "Games paid", "Prize per game", "Median of prizes above 0", "90th percentile above 0", "Largest paid"],
            results.Select(result => (IReadOnlyList<string>)
            [
                Percent(result.Accuracy),
                new Proportion(result.Tally.PrizesPaid, result.Tally.Games).Percent(),
                MeanEstimate.Of(result.Tally.Prizes).Format(1),
                Quantile(result.Tally, 0.5),
                Quantile(result.Tally, 0.9),
                result.Tally.PrizesPaid == 0 ? "–" : Markdown.Number(PaidValues(result.Tally).Max(prize => prize.Key)),
            ]));

        // The bare name goes into the document and the joined path to the chart writer, so the
        // link stays relative to the summary beside it.
        var path = "prize-distribution.png";
        Charts.Lines(
            Path.Combine(folder, path),
            "Prize paid per game (games paying more than 0)",
            "Prize",
            "Share of games",
            [.. results.Select(result => ShareOfGames(result, PaidValues(result.Tally)))]);
        doc.Image("Distribution of the prize paid", path);
    }

    /// <summary>One line per accuracy: the share of its games that had each counted value.</summary>
    private static ChartSeries ShareOfGames(BalanceResult result, IEnumerable<KeyValuePair<int, long>> counts)
    {
        // Copied once so that both arrays below come from the same list and pair up by index. The
        // divisor is all games, not the sum of the counts: a turns-used line adds up to 1, a
        // paid-prize line only to the share of games that paid.
        var points = counts.ToList();
        return new ChartSeries(
            "accuracy " + Percent(result.Accuracy),
            [.. points.Select(point => (double)point.Key)],
            [.. points.Select(point => point.Value / (double)result.Tally.Games)]);
    }

    /// <summary>
    /// Games without a prize are counted under key 0 and drop out here. The ascending order of the
    /// sorted tally is kept, and Quantile depends on it.
    /// </summary>
    private static IEnumerable<KeyValuePair<int, long>> PaidValues(BalanceTally tally) =>
        tally.Prizes.Where(prize => prize.Key != 0);

    /// <summary>A quantile of the paid prizes (games that paid), from the counted distribution.</summary>
    private static string Quantile(BalanceTally tally, double share)
    {
        var paid = PaidValues(tally).ToList();
        var total = paid.Sum(prize => prize.Value);
        // Without this exit, an empty list would fail at the last line, which reads its final
        // element.
        if (total == 0)
        {
            return "–";
        }

        // Walks up the values until the running count reaches the wanted share, without
        // interpolating, so the result is a prize that was really paid. For 10 three times, 20
        // five times and 50 twice, the median needs 5 games: 3, then 8, gives 20. The 0.9 quantile
        // needs 9 and gives 50.
        long seen = 0;
        foreach (var (value, count) in paid)
        {
            seen += count;
            if (seen >= share * total)
            {
                return Markdown.Number(value);
            }
        }

        return Markdown.Number(paid[^1].Key);
    }

    private static void WriteCharts(Markdown doc, IReadOnlyList<BalanceResult> results, string folder)
    {
        doc.Heading(2, "Charts");
        // The shared x values, in the order of the results. Each list of shares below is built in
        // that same order, since points are matched by index.
        double[] accuracies = [.. results.Select(result => result.Accuracy)];
        Charts.Lines(
            Path.Combine(folder, "win-rate.png"),
            "Win rate against answer accuracy",
            "Chance of a right answer",
            "Win rate",
            [Shares("win rate", accuracies, [.. results.Select(result => new Proportion(result.Tally.Wins, result.Tally.Games))])]);
        doc.Image("Win rate against answer accuracy", "win-rate.png");

        Charts.Lines(
            Path.Combine(folder, "payline-per-spin.png"),
            "Pay-line outcomes per spin",
            "Chance of a right answer",
            "Chance per spin",
            [.. SpinFigures.Select(figure => Shares(
                figure.Name,
                accuracies,
                [.. results.Select(result => new Proportion(result.Tally.LandingsOf(figure.Outcome), result.Tally.Landings))]))]);
        doc.Image("Pay-line outcomes per spin", "payline-per-spin.png");

        // Here each accuracy is a line over the number of turns, whereas the two charts above put
        // accuracy on the x axis.
        Charts.Lines(
            Path.Combine(folder, "turns-used.png"),
            "Turns used per game",
            "Turns used",
            "Share of games",
            [.. results.Select(result => ShareOfGames(result, result.Tally.TurnsUsed))]);
        doc.Image("Turns used per game", "turns-used.png");
    }

    /// <summary>A share per accuracy with its interval as the error bar.</summary>
    private static ChartSeries Shares(string name, double[] accuracies, IReadOnlyList<Proportion> shares) =>
        new(name, accuracies, [.. shares.Select(share => share.Value)], [.. shares.Select(HalfWidth)]);

    /// <summary>
    /// Reduces the interval to the one number a series takes per point: 0.40 to 0.50 becomes 0.05.
    /// </summary>
    private static double HalfWidth(Proportion share)
    {
        var (low, high) = share.Interval;
        return (high - low) / 2;
    }

    /// <summary>
    /// Shows at most one decimal and drops a zero: 0.7 becomes "70 %", 0.725 becomes "72.5 %".
    /// Accuracies closer than that can end up with the same label in tables and legends.
    /// </summary>
    private static string Percent(double chance) => (chance * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Multiplying by 100.0 first makes the division a floating-point one; 30 of 27000 ways reads
    /// "30/27000 = 0.111 %".
    /// </summary>
    private static string Exact(long ways, long all) =>
        string.Create(CultureInfo.InvariantCulture, $"{ways}/{all} = {ways * 100.0 / all:F3} %");

    /// <summary>
    /// A "no" is not proof of an error: a 95 % interval misses the true value about once in twenty
    /// checks by chance alone.
    /// </summary>
    private static string Agrees(Proportion simulated, double exact) => simulated.Covers(exact) ? "yes" : "**no**";
}
