using Corvane.Analytics.Clients;
using Corvane.Engine;
using Corvane.Presentation.Screens.Question;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Scripts.Presentation;
using AppContext = Corvane.Scripts.Domain.AppContext;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>The real "Reelix" scene on a headless host, with counting analytics clients and a watched, silent sound backend.</summary>
public sealed class GameRig : IDisposable
{
    private readonly IAudioBackend _audio;

    public GameRig(int seed, IPreferences? preferences = null, string settings = ReelixSceneOptions.NormalSettings)
        : this(new GameRigOptions { Seed = seed, Preferences = preferences, Settings = settings })
    {
    }

    public GameRig(GameRigOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DefaultProviderTripwire.Install();
        _audio = options.Audio ?? new WatchedAudioBackend();
        AmplitudeClient = options.Amplitude ?? Amplitude;
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Preferences = options.Preferences ?? new InMemoryPreferences(),
            Seed = options.Seed,
            Audio = _audio,
            Log = options.Log,
            ResourceRoot = options.ResourceRoot,
            ThrowOnErrors = options.ThrowOnErrors,
        });
        var deployment = new ReelixDeployment
        {
            Amplitude = AmplitudeClient,
            AppsFlyer = AppsFlyer,
            AmplitudeApiKey = options.AmplitudeApiKey,
            SurveyAddress = "https://encuestas.example.com/reelix",
        };
        ReelixScene.Register(Host.Services.Scenes, Host.Services.Resources, new ReelixSceneOptions { Deployment = deployment, SettingsAsset = options.Settings });
        Host.LoadScene(ReelixScene.Name);
    }

    public HeadlessHost Host { get; }

    /// <summary>Counts the game's events unless the options gave another client.</summary>
    public CountingAmplitudeClient Amplitude { get; } = new();

    public IAmplitudeClient AmplitudeClient { get; }

    public CountingAppsFlyerClient AppsFlyer { get; } = new();

    public WatchedAudioBackend Audio => _audio as WatchedAudioBackend
        ?? throw new InvalidOperationException("This game runs on another sound backend.");

    public Scene Scene => Host.Scene;

    public int Loads => Host.Services.Scenes.LoadCount;

    public ReelixView View => Host.Get(SlotScreenParts.Root).GetComponent<ReelixView>()
        ?? throw new InvalidOperationException("The slot screen has no view.");

    public ReelixPresenter Presenter => View.Presenter;

    public AppContext App => Host.Get(ReelixSceneParts.App).GetComponent<AppContext>()
        ?? throw new InvalidOperationException("The scene has no composition root.");

    public bool MenuShown => Host.IsActive(MainMenuParts.Root);

    public bool SlotScreenShown => Host.IsActive(SlotScreenParts.Root);

    public bool QuestionShown => Host.IsActive(QuestionScreenParts.Root);

    public void Dispose() => Host.Dispose();
}
