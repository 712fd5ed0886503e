using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.Services;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Tests;

/// <summary>What a designer asks of the balance report: any settings file, two side by side, sweeps, and counts of what a player sees.</summary>
public sealed class WhatIfTests
{
    private static readonly string ShippedCumulative = Path.Combine(ResourceLoader.DefaultRoot, "GameSettingsCumulative.json");

    [Fact]
    public void A_compare_over_the_same_seeds_says_which_figure_moved_and_which_did_not()
    {
        using var folder = new TempFolder();
        var edited = folder.File("richer-bonkos.json");
        File.WriteAllText(edited, File.ReadAllText(ShippedCumulative).Replace("\"bonkoPrize\": 10", "\"bonkoPrize\": 40", StringComparison.Ordinal));

        var (code, output, _) = Run("compare", "cumulative", edited, "-games", "8000", "-accuracy", "0.6", "-seed", "3", "-out", folder.File("out"));

        Assert.Equal(DesignerTool.Ok, code);
        Assert.Contains("| `bonkoPrize` | 10 | 40 |", output);
        Assert.DoesNotContain("| `correctAnswerPrize` |", output);

        // The Bonko prize changes what is paid, not how the games go: the same seeds play the same games.
        Assert.Matches(@"\| Prize per game \| [^|]+ \| [^|]+ \| \+[0-9.]+ \(\+[0-9.]+ to \+[0-9.]+\) \| \*\*yes\*\* \|", output);
        Assert.Matches(@"\| Win rate \| ([^|]+) \| \1 \| 0\.000 pt \([^|]+\) \| no \|", output);
        foreach (var file in (string[])["compare.md", "compare.html", "compare.csv", "compare.json", "win-rate.png", "prize-distribution.png", "a/balance.md", "b/balance.md"])
        {
            Assert.True(File.Exists(folder.File("out/" + file)), file);
        }

        Assert.DoesNotContain("src=\"win-rate.png\"", File.ReadAllText(folder.File("out/compare.html")));
        Assert.Contains("src=\"data:image/png;base64,", File.ReadAllText(folder.File("out/compare.html")));
    }

    [Fact]
    public void A_sweep_plays_one_row_per_value_and_the_turn_price_follows_it()
    {
        using var folder = new TempFolder();

        var (code, output, _) = Run("balance", "-sweep", "initialTurnCost=2..6:2", "-games", "4000", "-out", folder.Path);

        Assert.Equal(DesignerTool.Ok, code);
        Assert.Contains("| `initialTurnCost` | swept: 2, 4, 6 |", output);
        foreach (var price in (int[])[2, 4, 6])
        {
            Assert.Matches($@"\| initialTurnCost = {price} \| [0-9.]+ \| {price}: 100\.0 % ", output);
        }

        var csv = File.ReadAllLines(folder.File("balance.csv"));
        Assert.Equal(FigureFiles.CsvHeader, csv[0]);
        Assert.Equal(3, csv.Count(line => line.Contains(",game.win,", StringComparison.Ordinal)));
        Assert.Contains(csv, line => line.StartsWith("normal,initialTurnCost,initialTurnCost = 4,4,game.win,", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("initialTurnCost=1,3,5", new[] { 1, 3, 5 })]
    [InlineData("bonkoPrize=0..50:10", new[] { 0, 10, 20, 30, 40, 50 })]
    [InlineData("menuTurns=3..5", new[] { 3, 4, 5 })]
    public void Sweep_values_are_read_as_lists_and_ranges(string text, int[] values) =>
        Assert.Equal(values, SweepOption.Parse(text).Values);

    [Theory]
    [InlineData("prize=1,2", "not a whole-number setting")]
    [InlineData("bonkoPrize=10..0", "first ≤ last")]
    [InlineData("bonkoPrize=1,x", "\"x\" is not a whole number")]
    [InlineData("menuTurns=0,1", "at least 1 turn")]
    public void A_sweep_it_cannot_play_is_refused_with_the_reason(string text, string reason)
    {
        var error = Assert.Throws<UsageException>(() => SweepOption.Parse(text));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_settings_file_is_read_by_the_games_loader_and_the_header_prints_every_value_and_the_strips()
    {
        using var folder = new TempFolder();
        var broken = folder.File("broken.json");
        File.WriteAllText(broken, File.ReadAllText(ShippedCumulative).Replace("\"bonkoPrize\": 10,", string.Empty, StringComparison.Ordinal));

        var (code, _, errors) = Run("balance", "-settings", broken, "-games", "10", "-out", folder.File("out"));
        Assert.Equal(DesignerTool.BadInput, code);
        Assert.Contains("broken.json", errors);
        Assert.Contains("field \"bonkoPrize\" is missing", errors);

        var (fine, output, _) = Run("balance", "-settings", ShippedCumulative, "-games", "100", "-out", folder.File("out"));
        Assert.Equal(DesignerTool.Ok, fine);
        foreach (var row in (string[])["| `bonkoPrize` | 10 |", "| `isGameOverWithCrossInPayline` | true |", "| `menuTurns` | 5 |", "| `prize` | \"$\" |", "| Bonko | 1 | 1 | 1 |", "| Locked | 0 | 0 | 0 |", "| Stops | 7 | 7 | 7 |"])
        {
            Assert.Contains(row, output);
        }

        // In cumulative mode three equal symbols pay and end the game: the labels say so.
        Assert.Contains("Three equal categories (prize paid, game ends)", output);
        Assert.DoesNotContain("(extra turn)", output);
    }

    [Fact]
    public void The_strips_file_of_the_resources_is_played_and_its_symbol_counts_and_exact_odds_follow_it()
    {
        using var root = new TempFolder();
        Directory.CreateDirectory(root.File("Questions"));
        Directory.CreateDirectory(root.File("Slot"));
        File.Copy(Path.Combine(ResourceLoader.DefaultRoot, "GameSettings.json"), root.File("GameSettings.json"));
        File.Copy(Path.Combine(ResourceLoader.DefaultRoot, "Questions/questionsInMemoryData.json"), root.File("Questions/questionsInMemoryData.json"));
        File.WriteAllText(
            root.File("Slot/ReelStrips.json"),
            File.ReadAllText(Path.Combine(ResourceLoader.DefaultRoot, "Slot/ReelStrips.json")).Replace("[\"Art\", \"Science\"", "[\"Bonko\", \"Science\"", StringComparison.Ordinal));

        var setup = BalanceCommand.LoadSetup(root.Path, "GameSettings");

        Assert.Equal(2, setup.Strips.GetFirstColumn().Count(symbol => symbol == SlotCategoryType.Bonko));
        Assert.Equal((2L, 343L), (ReelOdds.FirstSpin(setup.Strips).ThreeBonkoWays, ReelOdds.FirstSpin(setup.Strips).AllWays));
    }

    /// <summary>
    /// Strips of locks alone and one turn: every game's only spin lands three locks, on its last turn. Counted by
    /// hand: with the game-over rule off the prize is paid and the game is won there, so no player sees the turn
    /// price or the carry-on popup that the presenter shows under the win popup; with it on, the game-over popup
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Prices_and_popups_under_a_popup_that_ended_the_game_are_not_counted(bool gameOver)
    {
        var end = gameOver ? GameEnd.LockOnPayline : GameEnd.Won;
        const int games = 300;
        var shipped = ShippedSetup.For("GameSettingsCumulative");
        var settings = gameOver ? shipped.Settings : WithoutGameOver(shipped.Settings);
        var setup = shipped with { Settings = settings, Turns = 1, Strips = new LockedStrips() };

        var tally = BalanceSimulation.Run(setup, 0.5, games, 5);

        Assert.Equal(games, tally.LandingsOf(PaylineOutcome.ThreeLocks));
        Assert.Equal(games, tally.EndsOf(end));
        Assert.Equal((0L, 0L, 0L), (tally.GamesWithOffer, tally.TurnPriceOffers, tally.GamesWithGoOnOffer));
    }

    private static JackpotGameSettings WithoutGameOver(JackpotGameSettings s) =>
        new(s.Categories, s.InitialTurnCost, s.PremiumPrize, s.QuitButtonEnable, s.QuitButtonText, s.QuitMessage, s.CumulativePrize, s.Prize,
            s.CorrectAnswerPrize, s.GetBonkoPrize, s.GetJackpotBonkoMultiplier, s.GetJackpotCategoryMultiplier, false, s.GetTutorialText, s.BuyMoreTurnsDescription);

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = DesignerTool.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    private sealed class LockedStrips : ISlotCategoryColumnBuilder
    {
        public SlotCategoryType[] GetFirstColumn() => Locks();

        public SlotCategoryType[] GetSecondColumn() => Locks();

        public SlotCategoryType[] GetThirdColumn() => Locks();

        private static SlotCategoryType[] Locks() => [.. Enumerable.Repeat(SlotCategoryType.Locked, 7)];
    }
}
