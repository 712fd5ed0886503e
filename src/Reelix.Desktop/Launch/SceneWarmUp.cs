using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Desktop.Launch;

/// <summary>
/// Builds and starts a throwaway copy of the game's scene on the headless host while the window opens, with silent
/// sound, silent analytics, preferences in memory and a log that goes nowhere. The main thread waits on the window
/// meanwhile; afterwards the real scene finds its code loaded and compiled, which takes about 60 ms off the first
/// frame, and the sprites of its first frame are known, to be decoded ahead. Nothing else leaves the copy.
/// </summary>
internal static class SceneWarmUp
{
    private const string UnusedAddress = "https://example.invalid/";

    /// <summary>Returns the sprite files the copy's first frame draws, which the real first frame will draw too.</summary>
    /// <param name="resourceRoot">The resources the real scene reads, so that the sprite files named are its own.</param>
    public static IReadOnlyList<string> Run(string resourceRoot, string settingsAsset)
    {
        try
        {
            using var log = new EngineLog();
            using var host = new HeadlessHost(new HeadlessHostOptions
            {
                Canvas = ReelixGame.Canvas,
                Log = log,
                ResourceRoot = resourceRoot,
                Preferences = new InMemoryPreferences(),
                Audio = new SilentAudioBackend(),
                ThrowOnErrors = false,
            });
            ReelixGame.Create(host.Services, new ReelixSceneOptions
            {
                Deployment = ReelixGame.SilentDeployment(UnusedAddress),
                SettingsAsset = settingsAsset,
                Questions = QuestionService.From(new QuestionsInMemoryData { questionsLoaded = [] }, log),
            });
            host.LoadScene(ReelixScene.Name);
            host.Step(TimeSpan.Zero);
            return SpriteFiles(host.Draw());
        }
#pragma warning disable CA1031 // Only a head start: whatever goes wrong here is met and reported by the real scene.
        catch (Exception)
#pragma warning restore CA1031
        {
            return [];
        }
    }

    private static List<string> SpriteFiles(DrawList frame)
    {
        var files = new List<string>();
        foreach (var command in frame.Commands)
        {
            if (command.Sprite is { } sprite && !files.Contains(sprite.FilePath))
            {
                files.Add(sprite.FilePath);
            }
        }

        return files;
    }
}
