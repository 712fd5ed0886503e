using Reelix.Designer.Reporting;

namespace Reelix.Designer.Balance;

/// <summary>
/// The balance charts of one run, or of two runs overlaid (the second dashed): win rate and pay-line outcomes over
/// the rows, turns used as bars, and the prize paid as a cumulative curve.
/// </summary>
internal static class BalanceCharts
{
    /// <summary>One run on the charts; <paramref name="Name"/> prefixes its legend entries when two are overlaid.</summary>
    public sealed record Side(string Name, BalanceRunInfo Run, IReadOnlyList<BalanceResult> Results, bool Dashed);

    public sealed record Chart(string Title, string File);

    public static IReadOnlyList<Chart> Draw(string folder, IReadOnlyList<Side> sides)
    {
        ArgumentNullException.ThrowIfNull(sides);
        var first = sides[0].Run;
        var charts = new List<Chart>();

        var win = new Chart($"Win rate against {Lower(first.XLabel)}", "win-rate.png");
        Charts.Lines(
            Path.Combine(folder, win.File),
            win.Title,
            first.XLabel,
            "Win rate",
            [.. sides.Select((side, index) => Shares(
                Legend(side, "win rate"),
                side,
                result => new Proportion(result.Tally.Wins, result.Tally.Games)) with { Dashed = side.Dashed, Colour = index })],
            y: AxisScale.Percent,
            x: first.XScale);
        charts.Add(win);

        var spins = new Chart("Pay-line outcomes per spin", "payline-per-spin.png");
        Charts.Lines(
            Path.Combine(folder, spins.File),
            spins.Title,
            first.XLabel,
            "Chance per spin",
            [
                .. sides.SelectMany(side => PaylineLabels.For(side.Run.Settings).Select((figure, index) => Shares(
                    Legend(side, figure.Name),
                    side,
                    result => new Proportion(result.Tally.LandingsOf(figure.Outcome), result.Tally.Landings)) with { Dashed = side.Dashed, Colour = index })),
            ],
            y: AxisScale.Percent,
            x: first.XScale);
        charts.Add(spins);

        var turns = new Chart("Turns used per game", "turns-used.png");
        Charts.GroupedBars(
            Path.Combine(folder, turns.File),
            turns.Title,
            "Turns used",
            "Share of games",
            [.. Rows(sides).Select((row, index) => ShareOfGames(row.Legend, row.Result, row.Result.Tally.TurnsUsed) with { Dashed = row.Side.Dashed, Colour = index % 10 })]);
        charts.Add(turns);

        if (sides.Any(side => side.Run.Cumulative))
        {
            var perGame = new Chart($"Prize paid per game (mean) against {Lower(first.XLabel)}", "prize-per-game.png");
            Charts.Lines(
                Path.Combine(folder, perGame.File),
                perGame.Title,
                first.XLabel,
                "Prize per game",
                [
                    .. sides.Where(side => side.Run.Cumulative).Select((side, index) =>
                    {
                        var means = side.Results.Select(result => Reporting.MeanEstimate.Of(result.Tally.Prizes)).ToList();
                        return new ChartSeries(Legend(side, "prize per game"), [.. side.Results.Select(result => result.X)], [.. means.Select(mean => mean.Mean)], [.. means.Select(mean => mean.HalfWidth)])
                        {
                            Dashed = side.Dashed,
                            Colour = index,
                        };
                    }),
                ],
                x: first.XScale);
            charts.Add(perGame);

            var prizes = new Chart("Prize paid per game: share of games paying at most each amount", "prize-distribution.png");
            Charts.Lines(
                Path.Combine(folder, prizes.File),
                prizes.Title,
                "Prize",
                "Share of games",
                [.. Rows(sides).Where(row => row.Side.Run.Cumulative).Select((row, index) => AtMost(row.Legend, row.Result) with { Dashed = row.Side.Dashed, Colour = index % 10 })],
                y: AxisScale.Percent,
                x: AxisScale.Whole,
                steps: true);
            charts.Add(prizes);
        }

        return charts;
    }

    private static IEnumerable<(Side Side, BalanceResult Result, string Legend)> Rows(IReadOnlyList<Side> sides) =>
        sides.SelectMany(side => side.Results.Select(result => (side, result, Legend(side, side.Run.RowName == "Accuracy" ? "accuracy " + result.Label : result.Label))));

    private static string Legend(Side side, string name) => side.Name.Length == 0 ? name : $"{side.Name}: {name}";

    private static string Lower(string text) => text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];

    /// <summary>A share per row with its interval as the error bar.</summary>
    private static ChartSeries Shares(string name, Side side, Func<BalanceResult, Proportion> share)
    {
        var shares = side.Results.Select(share).ToList();
        return new ChartSeries(name, [.. side.Results.Select(result => result.X)], [.. shares.Select(value => value.Value)], [.. shares.Select(HalfWidth)]);
    }

    /// <summary>The share of the row's games that had each counted value.</summary>
    private static ChartSeries ShareOfGames(string name, BalanceResult result, IReadOnlyDictionary<int, long> counts) =>
        new(name, [.. counts.Keys.Select(value => (double)value)], [.. counts.Values.Select(count => count / (double)result.Tally.Games)]);

    /// <summary>The share of the row's games that paid at most each amount, from 0 up.</summary>
    private static ChartSeries AtMost(string name, BalanceResult result)
    {
        var x = new List<double>();
        var y = new List<double>();
        long seen = 0;
        foreach (var (prize, count) in result.Tally.Prizes)
        {
            seen += count;
            x.Add(prize);
            y.Add(seen / (double)result.Tally.Games);
        }

        return new ChartSeries(name, [.. x], [.. y]);
    }

    private static double HalfWidth(Proportion share)
    {
        var (low, high) = share.Interval;
        return (high - low) / 2;
    }
}
