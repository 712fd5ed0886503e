using Corvane.Core.MainApplication.Infrastructure.Questions;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Testing;

namespace Reelix.Benchmarks;

/// <summary>
/// The real "Reelix" scene on the headless host (silent sound, silent analytics, the tutorial already seen),
/// brought to the states the frame figures are taken in: the menu, a spin, a countdown.
/// </summary>
public sealed class BenchGame : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private static readonly TimeSpan SpinTime = TimeSpan.FromSeconds(4);

    public BenchGame(int seed = 5)
    {
        var preferences = new InMemoryPreferences();
        preferences.SetString("TutorialDone2", "DONE");
        Host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas, Preferences = preferences, Seed = seed, Audio = new SilentAudioBackend() });
        var deployment = ReelixGame.SilentDeployment("https://encuestas.example.com/reelix");
        // The bank read once, as the launcher reads it: reloads do not read it again.
        var questions = new QuestionService(Host.Services.Resources, Host.Log, QuestionService.FILE_PATH);
        ReelixGame.Create(Host.Services, new ReelixSceneOptions { Deployment = deployment, Questions = questions });
        Host.LoadScene(ReelixGame.FirstScene);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    /// <summary>Loads the scene again, as every way out of a game does, and runs the frame that applies it.</summary>
    public void Reload()
    {
        Host.Services.Scenes.LoadScene(ReelixScene.Name);
        Host.Step(TimeSpan.Zero);
    }

    /// <summary>From the menu: starts a game and spins; the reels turn for about 3.7 s after this.</summary>
    public void StartSpin()
    {
        Press(MainMenuParts.PlayButton);
        if (Host.IsActive(SurveyPopupParts.Root))
        {
            Press(SurveyPopupParts.CloseButton);
        }

        Press(SlotScreenParts.SpinButton);
    }

    /// <summary>From the menu: spins, waits for the reels and picks a cell; the 20 s countdown runs after this. False when no cell of the spin asks a question.</summary>
    public bool StartCountdown()
    {
        StartSpin();
        Host.Advance(SpinTime);
        for (var cell = 0; cell < 9 && !Host.IsActive(QuestionScreenParts.Root); cell++)
        {
            Host.Click(SlotScreenParts.Cell(cell));
        }

        return Host.IsActive(QuestionScreenParts.Root);
    }

    public void Dispose() => Host.Dispose();

    private void Press(NodePath path)
    {
        if (!Host.Click(path))
        {
            throw new InvalidOperationException($"{path} did not react.");
        }
    }
}
