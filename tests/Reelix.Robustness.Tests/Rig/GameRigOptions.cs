using Corvane.Analytics.Clients;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;

namespace Reelix.Robustness.Tests.Rig;

/// <summary>What a fault test changes about the game it runs; the defaults are the soak's.</summary>
public sealed record GameRigOptions
{
    public int Seed { get; init; } = 1;

    public IPreferences? Preferences { get; init; }

    public string Settings { get; init; } = ReelixSceneOptions.NormalSettings;

    /// <summary>A log made before the host, to share it with a preferences store.</summary>
    public EngineLog? Log { get; init; }

    /// <summary>The resource root; the shipped resources by default.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>The sound backend; a <see cref="WatchedAudioBackend"/> by default.</summary>
    public IAudioBackend? Audio { get; init; }

    public bool ThrowOnErrors { get; init; } = true;

    /// <summary>The analytics clients; counting ones by default.</summary>
    public IAmplitudeClient? Amplitude { get; init; }

    public string AmplitudeApiKey { get; init; } = string.Empty;
}
