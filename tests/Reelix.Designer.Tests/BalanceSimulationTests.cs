using Corvane.Scripts.Services;
using Reelix.Designer.Reporting;

namespace Reelix.Designer.Tests;

public sealed class BalanceSimulationTests
{
    private const int Seed = 20_261_224;

    [Fact]
    public void The_exact_first_spin_follows_from_the_shipped_strips()
    {
        // Every strip holds each category once and one Bonko among its seven cells.
        var odds = ReelOdds.FirstSpin(new SlotCategoryColumnBuilder());

        Assert.Equal((6L, 1L, 343L), (odds.ThreeCategoryWays, odds.ThreeBonkoWays, odds.AllWays));
    }

    [Theory]
    [InlineData("GameSettings", 0.5)]
    [InlineData("GameSettingsCumulative", 0.8)]
    public void A_fixed_seed_run_agrees_with_the_exact_first_spin(string settings, double accuracy)
    {
        var odds = ReelOdds.FirstSpin(new SlotCategoryColumnBuilder());

        var tally = BalanceSimulation.Run(ShippedSetup.For(settings), accuracy, 60_000, Seed);

        Assert.Equal(60_000, tally.Games);
        var categories = new Proportion(tally.FirstLandingsOf(PaylineOutcome.ThreeCategories), tally.Games);
        var bonkos = new Proportion(tally.FirstLandingsOf(PaylineOutcome.ThreeBonkos), tally.Games);
        Assert.True(categories.Covers(odds.ThreeCategories), $"three categories on the first spin: {categories.Percent(3)} against {odds.ThreeCategories:P3}");
        Assert.True(bonkos.Covers(odds.ThreeBonkos), $"three Bonkos on the first spin: {bonkos.Percent(3)} against {odds.ThreeBonkos:P3}");

        // Nothing is locked before the first answer, so the first spin never re-spins or shows three locks.
        Assert.Equal(0, tally.FirstLandingsOf(PaylineOutcome.FreeRespin) + tally.FirstLandingsOf(PaylineOutcome.ThreeLocks));
    }

    [Fact]
    public void A_seed_gives_the_same_figures_on_any_number_of_threads()
    {
        var setup = ShippedSetup.For("GameSettingsCumulative");

        var one = BalanceSimulation.Run(setup, 0.6, 3 * BalanceSimulation.GamesPerBatch + 17, Seed, threads: 1);
        var four = BalanceSimulation.Run(setup, 0.6, 3 * BalanceSimulation.GamesPerBatch + 17, Seed, threads: 4);
        var otherSeed = BalanceSimulation.Run(setup, 0.6, 3 * BalanceSimulation.GamesPerBatch + 17, Seed + 1, threads: 4);

        Assert.Equal(Fingerprint(one), Fingerprint(four));
        Assert.NotEqual(Fingerprint(one), Fingerprint(otherSeed));
    }

    [Fact]
    public void In_normal_mode_the_presenters_own_moves_match_the_pay_lines_that_landed()
    {
        var tally = BalanceSimulation.Run(ShippedSetup.For("GameSettings"), 0.4, 20_000, Seed);

        // Every mixed Bonko-and-lock pay line re-spins for free, every three equal categories adds a turn, and
        // every three locks opens the buy-more-turns popup that lets the game go on.
        Assert.True(tally.FreeRespins > 0 && tally.ExtraTurns > 0 && tally.GoOnOffers > 0);
        Assert.Equal(tally.LandingsOf(PaylineOutcome.FreeRespin), tally.FreeRespins);
        Assert.Equal(tally.LandingsOf(PaylineOutcome.ThreeCategories), tally.ExtraTurns);
        Assert.Equal(tally.LandingsOf(PaylineOutcome.ThreeLocks), tally.GoOnOffers);
        Assert.Equal(tally.Games, tally.TurnsUsed.Sum(turns => turns.Value));
        Assert.Equal(0, tally.EndsOf(GameEnd.LockOnPayline));
        Assert.Equal(0, tally.PrizesPaid);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    public void Accuracy_at_the_ends_of_the_range(double accuracy)
    {
        var tally = BalanceSimulation.Run(ShippedSetup.For("GameSettings"), accuracy, 20_000, Seed);

        Assert.Equal(accuracy == 1.0 ? tally.Questions : 0, tally.CorrectAnswers);
        if (accuracy == 0.0)
        {
            // No answer makes a Bonko, so only a landed jackpot wins, and it wins at once.
            Assert.Equal(tally.LandingsOf(PaylineOutcome.ThreeBonkos), tally.Wins);
        }
        else
        {
            // No answer locks a cell: nothing re-spins for free and no three locks land.
            Assert.Equal(0, tally.LandingsOf(PaylineOutcome.FreeRespin) + tally.LandingsOf(PaylineOutcome.ThreeLocks));
        }
    }

    [Fact]
    public void In_cumulative_mode_every_win_pays_and_a_lock_on_the_pay_line_ends_the_game()
    {
        var tally = BalanceSimulation.Run(ShippedSetup.For("GameSettingsCumulative"), 0.5, 20_000, Seed);

        Assert.Equal(tally.Wins, tally.PrizesPaid);
        Assert.True(tally.EndsOf(GameEnd.LockOnPayline) > 0);

        // The game-over rule stops every pay line with a lock before it can show three locks or re-spin.
        Assert.Equal(0, tally.GoOnOffers);
        Assert.Equal(0, tally.FreeRespins);

        // A jackpot on the first spin pays the Bonko prize for three Bonkos times the Bonko multiplier: 10 × 3 × 5.
        Assert.True(tally.Prizes.ContainsKey(150));
    }

    [Fact]
    public void A_question_file_without_a_category_is_refused_before_any_game_naming_the_file()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(root.File("Questions"));
        File.Copy(Path.Combine(Corvane.Engine.ResourceLoader.DefaultRoot, "GameSettings.json"), root.File("GameSettings.json"));
        File.WriteAllText(root.File("Questions/questionsInMemoryData.json"), """{"questionsLoaded": []}""");

        var error = Assert.Throws<Corvane.Engine.AssetLoadException>(() => BalanceCommand.LoadSetup(root.Path, "GameSettings"));

        Assert.EndsWith("questionsInMemoryData.json", error.FilePath);
        Assert.Contains("no question of Sport, Science, History, Entertainment, Art, Geography", error.Message);
    }

    private static string Fingerprint(BalanceTally tally) =>
        string.Join(
            ";",
            tally.Games,
            tally.Wins,
            tally.Landings,
            tally.Questions,
            tally.CorrectAnswers,
            tally.TurnPriceOffers,
            string.Join(",", tally.TurnsUsed),
            string.Join(",", tally.Prizes));
}
