using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>
/// The real game as the robustness runs play it: R3's default providers trapped, a watched silent sound backend
/// unless the options bring another, and analytics events counted, not kept, so long runs stay small.
/// </summary>
public static class WatchedGame
{
    public static GameScene Start(GameSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DefaultProviderTripwire.Install();
        return new GameScene(options with { Audio = options.Audio ?? new WatchedAudioBackend(), KeepCalls = false });
    }

    public static GameScene Start(int seed, IPreferences? preferences = null, string settings = ReelixSceneOptions.NormalSettings) =>
        Start(new GameSceneOptions { Seed = seed, Preferences = preferences, Settings = settings });

    public static WatchedAudioBackend WatchedAudio(this GameScene game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Host.Audio as WatchedAudioBackend
            ?? throw new InvalidOperationException("This game runs on another sound backend.");
    }
}
