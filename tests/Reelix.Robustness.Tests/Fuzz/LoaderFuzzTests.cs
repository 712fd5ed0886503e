using System.Text;
using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Sound;
using CsCheck;

namespace Reelix.Robustness.Tests.Fuzz;

/// <summary>
/// Broken and random JSON through the loaders of the question asset and the settings assets: only the loaders'
/// own errors may come out (an <see cref="AssetLoadException"/> naming the file, or a logged error), never
/// another exception.
/// </summary>
public sealed class LoaderFuzzTests : IDisposable
{
    private readonly ResourceCopy _resources = new();

    public static TheoryData<string> Loaders => ["question asset", "game settings", "scene settings", "question settings", "sound list"];

    [Theory]
    [MemberData(nameof(Loaders))]
    public void Broken_json_gives_only_the_loaders_own_errors(string loader)
    {
        var relative = loader switch
        {
            "question asset" => QuestionService.FILE_PATH + ".json",
            "game settings" => JackpotGameSettings.FILE_NAME + ".json",
            "scene settings" => ReelixSceneSettings.FILE_PATH + ".json",
            "question settings" => QuestionSettingsLoader.FOLDER + "/Art.json",
            _ => SoundList.FILE_PATH + ".json",
        };
        var file = _resources.PathOf(relative);
        var shipped = File.ReadAllText(file);
        if (loader == "question asset")
        {
            // A few records mutate as well as all of them and parse a hundred times faster.
            shipped = QuestionSample(shipped);
        }

        FuzzInput.From(shipped).Sample(
            content =>
            {
                File.WriteAllBytes(file, content);
                Load(loader, file);
            },
            iter: RunSize.FuzzIterations,
            threads: 1,
            print: content => Encoding.UTF8.GetString(content));
    }

    public void Dispose() => _resources.Dispose();

    private void Load(string loader, string file)
    {
        using var log = new EngineLog();
        var resources = new ResourceLoader(_resources.Root, log);
        switch (loader)
        {
            case "question asset":
                var bank = new QuestionService(resources, log, QuestionService.FILE_PATH);
                foreach (var category in Enum.GetValues<SlotCategoryType>())
                {
                    Assert.All(bank.GetQuestionsBy(category), question => Assert.Equal(4, question.Answers.Count));
                }

                break;
            case "question settings":
                QuestionSettingsLoader.Load(resources, log);
                break;
            case "sound list":
                SoundList.Load(resources, log);
                break;
            default:
                try
                {
                    if (loader == "game settings")
                    {
                        JackpotGameSettings.Load(resources, JackpotGameSettings.FILE_NAME);
                    }
                    else
                    {
                        ReelixSceneSettings.Load(resources);
                    }
                }
                catch (AssetLoadException error)
                {
                    Assert.Equal(file, error.FilePath);
                    Assert.StartsWith(file + ": ", error.Message, StringComparison.Ordinal);
                }

                break;
        }

        Assert.DoesNotContain(log.Entries, entry => entry.Type == LogType.Exception);
    }

    private static string QuestionSample(string shipped)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(shipped)!.AsObject();
        var records = root["questionsLoaded"]!.AsArray();
        while (records.Count > 8)
        {
            records.RemoveAt(records.Count - 1);
        }

        return root.ToJsonString();
    }
}
