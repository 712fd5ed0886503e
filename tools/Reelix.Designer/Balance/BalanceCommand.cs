using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;
using Reelix.Designer.Settings;

namespace Reelix.Designer.Balance;

/// <summary>Loads the settings and the question bank, plays the games of every row and writes the report.</summary>
internal static class BalanceCommand
{
    public static string Run(BalanceOptions options, string resourceRoot, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        var (run, results) = Play(options, options.Settings, resourceRoot, progress);
        return BalanceReport.Write(run, results, ReelOdds.FirstSpin(run.Strips), options.Out);
    }

    /// <summary>The rows of one settings choice: one per accuracy, or one per value of the swept setting.</summary>
    public static (BalanceRunInfo Run, IReadOnlyList<BalanceResult> Results) Play(BalanceOptions options, SettingsChoice choice, string resourceRoot, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(choice);
        ArgumentNullException.ThrowIfNull(progress);
        var setup = LoadSetup(resourceRoot, choice, options.Turns);
        var run = new BalanceRunInfo(choice, choice.File, setup.Settings, setup.Turns, setup.Strips, options.Games, options.Seed);
        var rows = new List<(string Label, double X, SimulationSetup Setup, double Accuracy)>();
        if (options.Sweep is { } sweep)
        {
            run = run with { RowName = sweep.Name, XLabel = sweep.Name, XScale = Reporting.AxisScale.Whole, Accuracy = options.Accuracies[0], Sweep = sweep };
            foreach (var value in sweep.Values)
            {
                var swept = sweep.Name == SettingsValues.MenuTurns
                    ? setup with { Turns = value }
                    : setup with { Settings = SettingsValues.With(setup.Settings, sweep.Name, value) };
                rows.Add(($"{sweep.Name} = {value}", value, swept, options.Accuracies[0]));
            }
        }
        else
        {
            rows.AddRange(options.Accuracies.Select(accuracy => (BalanceHeader.Percent(accuracy), accuracy, setup, accuracy)));
        }

        var results = new List<BalanceResult>();
        foreach (var row in rows)
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var tally = BalanceSimulation.Run(row.Setup, row.Accuracy, options.Games, options.Seed, options.Threads);
            var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            progress.WriteLine(FormattableString.Invariant($"{choice.Label}, {row.Label}: {tally.Games:#,0} games in {seconds:0.00} s"));
            results.Add(new BalanceResult(row.Label, row.X, tally));
        }

        return (run, results);
    }

    public static SimulationSetup LoadSetup(string resourceRoot, string settingsAsset, int? turns = null) =>
        LoadSetup(resourceRoot, new SettingsChoice(settingsAsset, null, settingsAsset), turns);

    /// <summary>
    /// The settings asset, the question bank and the starting turns (the menu's count from the scene asset unless
    /// <paramref name="turns"/> is given). A broken asset fails here with the game's own message, naming its file.
    /// </summary>
    public static SimulationSetup LoadSetup(string resourceRoot, SettingsChoice choice, int? turns = null)
    {
        ArgumentNullException.ThrowIfNull(choice);
        using var log = new EngineLog();
        var resources = new ResourceLoader(resourceRoot, log);
        var settings = choice.Load(resourceRoot, log);
        var startingTurns = turns ?? ReelixSceneSettings.Load(resources).menuTurns;
        var questions = new QuestionService(resources, log, QuestionService.FILE_PATH);
        var questionFile = resources.ResolveFile(QuestionService.FILE_PATH, ".json") ?? QuestionService.FILE_PATH + ".json";
        if (log.ErrorCount > 0)
        {
            throw new AssetLoadException(questionFile, string.Join("; ", log.Entries.Select(entry => entry.Message)));
        }

        // The game ignores a pick it has no question for; the bot would wait on it, so say so up front.
        var empty = QuestionCategories.All.Where(category => questions.GetQuestionsBy(category).Count == 0).ToList();
        if (empty.Count > 0)
        {
            throw new AssetLoadException(questionFile, $"no question of {string.Join(", ", empty)}; the games need at least one of every category");
        }

        return new SimulationSetup(settings, questions, startingTurns) { Strips = ReelStrips.Load(resources) };
    }
}
