using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;

namespace Reelix.Designer.Balance;

/// <summary>Loads the shipped assets, plays the games at every accuracy and writes the report.</summary>
internal static class BalanceCommand
{
    public static string Run(BalanceOptions options, string resourceRoot, TextWriter progress)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(progress);
        var setup = LoadSetup(resourceRoot, options.SettingsAsset, options.Turns);
        var results = new List<BalanceResult>();
        foreach (var accuracy in options.Accuracies)
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var tally = BalanceSimulation.Run(setup, accuracy, options.Games, options.Seed, options.Threads);
            var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
            progress.WriteLine(FormattableString.Invariant($"accuracy {accuracy:0.###}: {tally.Games:#,0} games in {seconds:0.00} s"));
            results.Add(new BalanceResult(accuracy, tally));
        }

        var run = new BalanceRunInfo(options.SettingsAsset, setup.Settings.CumulativePrize, setup.Turns, options.Games, options.Seed);
        return BalanceReport.Write(run, results, ReelOdds.FirstSpin(new SlotCategoryColumnBuilder()), options.Out);
    }

    /// <summary>
    /// The shipped settings asset, the question bank and the starting turns (the menu's count from the scene
    /// asset unless <paramref name="turns"/> is given). A broken asset fails here, naming its file.
    /// </summary>
    public static SimulationSetup LoadSetup(string resourceRoot, string settingsAsset, int? turns = null)
    {
        using var log = new EngineLog();
        var resources = new ResourceLoader(resourceRoot, log);
        var settings = JackpotGameSettings.Load(resources, settingsAsset);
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

        return new SimulationSetup(settings, questions, startingTurns);
    }
}
