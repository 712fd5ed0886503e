using Corvane.Engine;
using Corvane.Engine.Hosting;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Reelix.Game.Tests.Fakes;

namespace Reelix.Game.Tests.Scene;

/// <summary>The real "Reelix" scene on a headless host, with recording analytics clients and a recording browser.</summary>
public sealed class GameScene : IDisposable
{
    public const string SurveyAddress = "https://encuestas.example.com/reelix";

    public GameScene(IPreferences? preferences = null, int seed = 7, string settings = ReelixSceneOptions.NormalSettings)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Preferences = preferences ?? new InMemoryPreferences(), Seed = seed });
        var deployment = new ReelixDeployment { Amplitude = Amplitude, AppsFlyer = AppsFlyer, SurveyAddress = SurveyAddress };
        ReelixScene.Register(Host.Services.Scenes, Host.Services.Resources, new ReelixSceneOptions { Deployment = deployment, SettingsAsset = settings });
        Host.LoadScene(ReelixScene.Name);
    }

    public HeadlessHost Host { get; }

    public RecordingAmplitudeClient Amplitude { get; } = new();

    public RecordingAppsFlyerClient AppsFlyer { get; } = new();

    /// <summary>The game events the Amplitude client received, by key.</summary>
    public IEnumerable<string> EventKeys => Amplitude.Events.Select(entry => entry.Key);

    public AppContext App => Host.Get("App").GetComponent<AppContext>()!;

    public void Dispose() => Host.Dispose();
}
