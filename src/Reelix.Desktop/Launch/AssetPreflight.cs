using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Checks the data the game cannot run without before a window opens, so a broken file is reported with its
/// name and fault instead of a half-built scene. Missing sounds and pictures only warn: the game plays on.
/// </summary>
internal static class AssetPreflight
{
    /// <summary>
    /// The problems found, each naming the file (none when the game can start), and the question asset as read,
    /// which the scene takes instead of reading it again.
    /// </summary>
    public static IReadOnlyList<string> Check(ResourceLoader resources, string settingsAsset, out QuestionsInMemoryData? questions)
    {
        var problems = new List<string>();
        QuestionsInMemoryData? read = null;
        Try(problems, () => JackpotGameSettings.Load(resources, settingsAsset));
        Try(problems, () => ReelixSceneSettings.Load(resources));
        Try(problems, () => ReelStrips.Load(resources));
        Try(problems, () =>
        {
            read = resources.LoadAsset(QuestionService.FILE_PATH, QuestionsJsonContext.Default.QuestionsInMemoryData, "questions");
            if (read?.questionsLoaded is not { Length: > 0 })
            {
                problems.Add($"{resources.ResolveFile(QuestionService.FILE_PATH, ".json")}: the question asset is missing or holds no question.");
            }
        });
        questions = read;
        return problems;
    }

    private static void Try(List<string> problems, Action check)
    {
        try
        {
            check();
        }
        catch (AssetLoadException error)
        {
            problems.Add(error.Message);
        }
    }
}
