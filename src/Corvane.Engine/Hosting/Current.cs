namespace Corvane.Engine;

/// <summary>
/// The services of the host running on this flow of execution, for code whose fixed signature leaves no room
/// to pass them. Each host sets it for its own flow, so hosts in parallel tests never share state. Work on
/// another thread uses instances captured on the main thread instead.
/// </summary>
public static class Current
{
    private static readonly AsyncLocal<EngineServices?> Running = new();

    public static EngineServices Services => Running.Value ?? throw new InvalidOperationException("No engine host is running on this flow of execution.");

    public static EngineServices? ServicesOrNull => Running.Value;

    public static EngineLog Log => Services.Log;

    public static MainThreadDispatcher MainThread => Services.MainThread;

    public static SceneLoader Scenes => Services.Scenes;

    /// <summary>The active scene.</summary>
    public static Scene Scene => Services.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public static ResourceLoader Resources => Services.Resources;

    public static IPreferences Preferences => Services.Preferences;

    public static EngineRandom Random => Services.Random;

    public static InputState Input => Services.Input;

    public static IBrowser Browser => Services.Browser;

    public static IAudioBackend Audio => Services.Audio;

    internal static void Use(EngineServices services) => Running.Value = services;
}
