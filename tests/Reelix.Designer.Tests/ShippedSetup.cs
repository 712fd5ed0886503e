using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Reelix.Designer.Balance;

namespace Reelix.Designer.Tests;

/// <summary>The shipped settings assets and question bank, as the balance command loads them.</summary>
internal static class ShippedSetup
{
    private static readonly Lazy<IQuestionService> Questions = new(() =>
    {
        using var log = new EngineLog();
        return new QuestionService(new ResourceLoader(ResourceLoader.DefaultRoot, log), log, QuestionService.FILE_PATH);
    });

    public static SimulationSetup For(string settingsAsset, int turns = 5)
    {
        using var log = new EngineLog();
        var settings = JackpotGameSettings.Load(new ResourceLoader(ResourceLoader.DefaultRoot, log), settingsAsset);
        return new SimulationSetup(settings, Questions.Value, turns);
    }
}
