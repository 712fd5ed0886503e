namespace Corvane.Engine;

/// <summary>What a running host provides to its scenes.</summary>
public sealed class EngineServices
{
    public required EngineLog Log { get; init; }

    public required MainThreadDispatcher MainThread { get; init; }

    public required ResourceLoader Resources { get; init; }

    public required IPreferences Preferences { get; init; }

    public required EngineRandom Random { get; init; }

    public required InputState Input { get; init; }

    public required IBrowser Browser { get; init; }

    public required IAudioBackend Audio { get; init; }

    /// <summary>The window the game runs in; a host without one leaves the windowless default.</summary>
    public IWindowControls Window { get; init; } = new WindowlessControls();

    public SceneLoader Scenes { get; internal set; } = null!;
}
