using Corvane.Analytics.Clients;
using Corvane.Engine;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.Services;

namespace Reelix.Testing;

/// <summary>What a test changes about the real game it runs; every default is the shipped game's.</summary>
public sealed record GameSceneOptions
{
    public const string SurveyAddress = "https://encuestas.example.com/reelix";

    public int Seed { get; init; } = 7;

    /// <summary>The preferences store; an empty one in memory by default.</summary>
    public IPreferences? Preferences { get; init; }

    public string Settings { get; init; } = ReelixSceneOptions.NormalSettings;

    public string Survey { get; init; } = SurveyAddress;

    /// <summary>The reel strips; the shipped ones by default.</summary>
    public ISlotCategoryColumnBuilder? Strips { get; init; }

    /// <summary>A log made before the host, to share it with a preferences store.</summary>
    public EngineLog? Log { get; init; }

    /// <summary>The resource root; the shipped resources by default.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>The sound backend; the headless host's recording one by default.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The widths labels lay out with; the headless host's estimate by default.</summary>
    public ITextMetrics? TextMetrics { get; init; }

    public bool ThrowOnErrors { get; init; } = true;

    /// <summary>The Amplitude client the game talks to; <see cref="GameScene.Amplitude"/> by default.</summary>
    public IAmplitudeClient? Amplitude { get; init; }

    public string AmplitudeApiKey { get; init; } = string.Empty;

    /// <summary>Whether the desktop asks for less motion.</summary>
    public bool DesktopReducesMotion { get; init; }

    /// <summary>Whether the recording clients keep every call; a long run only counts the events.</summary>
    public bool KeepCalls { get; init; } = true;
}
