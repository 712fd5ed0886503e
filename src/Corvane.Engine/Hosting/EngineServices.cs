namespace Corvane.Engine;

/// <summary>What a running host provides to its scenes; every host makes them with <see cref="Create"/>.</summary>
public sealed class EngineServices
{
    private EngineServices(EngineLog log, CanvasSize canvas, ResourceLoader resources, IPreferences preferences, EngineRandom random, IBrowser browser, IAudioBackend audio, IWindowControls window, Action? wakeMainThread)
    {
        Log = log;
        Canvas = canvas;
        MainThread = new MainThreadDispatcher(log.Exception, wakeMainThread);
        Resources = resources;
        Preferences = preferences;
        Random = random;
        Input = new InputState();
        Browser = browser;
        Audio = audio;
        Window = window;
        Scenes = new SceneLoader(this, () => new SceneClock(log.Exception));
    }

    public EngineLog Log { get; }

    /// <summary>The canvas the game gave the host: every scene of the host is laid out on it.</summary>
    public CanvasSize Canvas { get; }

    public MainThreadDispatcher MainThread { get; }

    public ResourceLoader Resources { get; }

    public IPreferences Preferences { get; }

    public EngineRandom Random { get; }

    public InputState Input { get; }

    public IBrowser Browser { get; }

    public IAudioBackend Audio { get; }

    /// <summary>The window the game runs in; a host without one gives the windowless default.</summary>
    public IWindowControls Window { get; }

    public SceneLoader Scenes { get; }

    /// <summary>The services of one host: what differs between hosts is passed in, the rest is made here.</summary>
    /// <param name="canvas">The game's canvas.</param>
    /// <param name="resourceRoot">The resource root; null for the Assets/Resources folder next to the running assembly.</param>
    /// <param name="preferences">The preferences store; null for an empty in-memory one.</param>
    /// <param name="window">The window's controls; null for a host without a window.</param>
    /// <param name="wakeMainThread">Wakes a loop that waits at rest when work is posted from any thread; null for a host that never waits.</param>
    public static EngineServices Create(EngineLog log, CanvasSize canvas, string? resourceRoot, IPreferences? preferences, int seed, IBrowser browser, IAudioBackend audio, IWindowControls? window = null, Action? wakeMainThread = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(browser);
        ArgumentNullException.ThrowIfNull(audio);
        return new EngineServices(
            log,
            canvas,
            new ResourceLoader(resourceRoot ?? ResourceLoader.DefaultRoot, log),
            preferences ?? new InMemoryPreferences(),
            new EngineRandom(seed),
            browser,
            audio,
            window ?? new WindowlessControls(),
            wakeMainThread);
    }
}
