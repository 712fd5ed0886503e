using Corvane.Engine;
using Corvane.Engine.Hosting;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Scripts.Presentation;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>The real "Reelix" scene on a headless host, with counting analytics clients and a watched, silent sound backend.</summary>
public sealed class GameRig : IDisposable
{
    public GameRig(int seed, IPreferences? preferences = null, string settings = ReelixSceneOptions.NormalSettings)
    {
        DefaultProviderTripwire.Install();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Preferences = preferences ?? new InMemoryPreferences(),
            Seed = seed,
            Audio = Audio,
        });
        var deployment = new ReelixDeployment { Amplitude = Amplitude, AppsFlyer = AppsFlyer, SurveyAddress = "https://encuestas.example.com/reelix" };
        ReelixScene.Register(Host.Services.Scenes, Host.Services.Resources, new ReelixSceneOptions { Deployment = deployment, SettingsAsset = settings });
        Host.LoadScene(ReelixScene.Name);
    }

    public HeadlessHost Host { get; }

    public CountingAmplitudeClient Amplitude { get; } = new();

    public CountingAppsFlyerClient AppsFlyer { get; } = new();

    public WatchedAudioBackend Audio { get; } = new();

    public Scene Scene => Host.Scene;

    public int Loads => Host.Services.Scenes.LoadCount;

    public ReelixView View => Host.Get("SlotScreen").GetComponent<ReelixView>()
        ?? throw new InvalidOperationException("The slot screen has no view.");

    public ReelixPresenter Presenter => View.Presenter;

    public bool MenuShown => Host.IsActive("MainMenu");

    public bool SlotScreenShown => Host.IsActive("SlotScreen");

    public bool QuestionShown => Host.IsActive("QuestionScreen");

    public void Dispose() => Host.Dispose();
}
