using Corvane.Analytics.Clients;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Designer.Playtest;

/// <summary>
/// Bot players at the real game: each is a fresh install playing a few games in one run, and every event goes
/// through the real analytics clients without keys, so the folder ends up as a playtest would leave it.
/// </summary>
internal static class BotSessions
{
    private static readonly TimeSpan BetweenPlayers = TimeSpan.FromHours(1);

    public static string Run(BotSessionsOptions options, string resourceRoot)
    {
        ArgumentNullException.ThrowIfNull(options);
        Directory.CreateDirectory(options.Out);
        var eventTime = new ManualTimeProvider();
        var log = new QuietAnalyticsLog();
        var amplitude = new AmplitudeClient(new AmplitudeOptions { DataFolder = options.Out }, log, eventTime, new Random(options.Seed));
        var appsFlyer = new AppsFlyerClient(new AppsFlyerOptions { DataFolder = options.Out }, log, eventTime, new Random(options.Seed));
        try
        {
            var solutions = Solutions(resourceRoot);
            var deployment = new ReelixDeployment { Amplitude = amplitude, AppsFlyer = appsFlyer, SurveyAddress = "https://encuestas.example.com/reelix" };
            for (var player = 0; player < options.Players; player++)
            {
                using var host = new HeadlessHost(new HeadlessHostOptions
                {
                    Canvas = ReelixGame.Canvas,
                    ResourceRoot = resourceRoot,
                    Seed = Balance.BalanceSimulation.BatchSeed(options.Seed, player, 2),
                    Preferences = new InMemoryPreferences(),
                });
                ReelixGame.Create(host.Services, new ReelixSceneOptions { Deployment = deployment, SettingsAsset = options.SettingsAsset });
                host.LoadScene(ReelixGame.FirstScene);
                var bot = new BotPlayer(host, eventTime, solutions, new Random(Balance.BalanceSimulation.BatchSeed(options.Seed, player, 3)));
                for (var game = 0; game < options.Games; game++)
                {
                    bot.PlayGame();
                }

                eventTime.Advance(BetweenPlayers);
            }

            amplitude.FlushAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        }
        finally
        {
            amplitude.Dispose();
            appsFlyer.Dispose();
        }

        var message = $"{options.Players} players played {options.Games} games each; events are in {Path.Combine(options.Out, Playtest.LocalEventFile.GameEventsFile)}";
        return message + Environment.NewLine;
    }

    private static Dictionary<string, string> Solutions(string resourceRoot)
    {
        using var log = new EngineLog();
        var bank = new QuestionService(new ResourceLoader(resourceRoot, log), log, QuestionService.FILE_PATH);
        var solutions = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var category in QuestionCategories.All)
        {
            foreach (var question in bank.GetQuestionsBy(category))
            {
                solutions[question.Text] = question.Answers.First(answer => answer.IsCorrect).Text;
            }
        }

        return solutions;
    }

    /// <summary>The clients' notes (no key, local file) are expected here and not worth printing.</summary>
    private sealed class QuietAnalyticsLog : IAnalyticsLog
    {
        public void Info(string message)
        {
        }

        public void Warning(string message)
        {
        }
    }
}
