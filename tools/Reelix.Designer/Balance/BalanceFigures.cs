using Corvane.Scripts.Domain;
using Reelix.Designer.Reporting;

namespace Reelix.Designer.Balance;

/// <summary>The figures of one tally in report order, as the compare, the CSV and the JSON files list them.</summary>
internal static class BalanceFigures
{
    public static IReadOnlyList<BalanceFigure> Of(BalanceTally tally, JackpotGameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(tally);
        var figures = new List<BalanceFigure>();
        foreach (var (outcome, name) in PaylineLabels.For(settings))
        {
            figures.Add(BalanceFigure.Of("spin." + Key(outcome), name + ", per spin", new Proportion(tally.LandingsOf(outcome), tally.Landings)));
        }

        figures.Add(BalanceFigure.Of("game.win", "Win rate", new Proportion(tally.Wins, tally.Games)));
        figures.Add(BalanceFigure.Of("game.turns_used", "Turns used", MeanEstimate.Of(tally.TurnsUsed)));
        figures.Add(BalanceFigure.Of("game.questions", "Questions per game", MeanEstimate.Of(tally.QuestionsPerGame)));
        figures.Add(BalanceFigure.Of("game.right_answers", "Right answers", new Proportion(tally.CorrectAnswers, tally.Questions)));
        figures.Add(BalanceFigure.Of("game.turn_price_offered", "Turn price offered", new Proportion(tally.GamesWithOffer, tally.Games)));
        figures.Add(BalanceFigure.Of("game.three_locks_carried_on", "Three locks, carried on", new Proportion(tally.GamesWithGoOnOffer, tally.Games)));
        foreach (var (end, name) in BalanceReport.Ends)
        {
            figures.Add(BalanceFigure.Of("end." + Key(end), "Ends: " + name, new Proportion(tally.EndsOf(end), tally.Games)));
        }

        if (settings.CumulativePrize)
        {
            figures.Add(BalanceFigure.Of("prize.games_paid", "Games paid", new Proportion(tally.PrizesPaid, tally.Games)));
            figures.Add(BalanceFigure.Of("prize.per_game", "Prize per game", MeanEstimate.Of(tally.Prizes)));
        }

        figures.Add(BalanceFigure.Of("first_spin.three_categories", "First spin: three equal categories", new Proportion(tally.FirstLandingsOf(PaylineOutcome.ThreeCategories), tally.Games)));
        figures.Add(BalanceFigure.Of("first_spin.three_bonkos", "First spin: three Bonkos", new Proportion(tally.FirstLandingsOf(PaylineOutcome.ThreeBonkos), tally.Games)));
        return figures;
    }

    private static string Key<T>(T value)
        where T : struct, Enum
    {
        var name = value.ToString();
        var key = new System.Text.StringBuilder();
        foreach (var letter in name)
        {
            if (char.IsUpper(letter) && key.Length > 0)
            {
                key.Append('_');
            }

            key.Append(char.ToLowerInvariant(letter));
        }

        return key.ToString();
    }
}
