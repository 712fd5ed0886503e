namespace Corvane.Engine;

public sealed class HeadlessHostOptions
{
    /// <summary>The canvas the game lays its scenes out on.</summary>
    public required CanvasSize Canvas { get; init; }

    /// <summary>The resource root; by default the Assets/Resources folder copied next to the running assembly.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>The preferences store; by default an empty in-memory one.</summary>
    public IPreferences? Preferences { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The audio backend; by default a <see cref="SilentAudioBackend"/>.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>Makes the browser, given the host's log; by default a <see cref="HeadlessBrowser"/>, which opens nothing.</summary>
    public Func<EngineLog, IBrowser>? Browser { get; init; }

    /// <summary>The window the game may ask for fullscreen; by default <see cref="WindowlessControls"/>.</summary>
    public IWindowControls? Window { get; init; }

    /// <summary>Where log lines are echoed (none by default).</summary>
    public TextWriter? Console { get; init; }

    /// <summary>A log to write to instead of a fresh one (to share it with a store made before the host).</summary>
    public EngineLog? Log { get; init; }

    /// <summary>The length of a frame when none is given.</summary>
    public TimeSpan FrameTime { get; init; } = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <summary>Text widths for laying out labels when the scene is drawn; by default <see cref="EstimatedTextMetrics"/>.</summary>
    public ITextMetrics? TextMetrics { get; init; }

    /// <summary>
    /// Fail the step in which an error or exception was logged, so scene tests cannot miss one. Tests that expect
    /// errors switch it off and read <see cref="HeadlessHost.Log"/>.
    /// </summary>
    public bool ThrowOnErrors { get; init; } = true;
}
