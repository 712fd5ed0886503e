namespace Corvane.Engine.Sdl;

public sealed class SdlHostOptions
{
    /// <summary>What the window's title bar shows: the application's title (by default the process's name).</summary>
    public string Title { get; init; } = AppDomain.CurrentDomain.FriendlyName;

    /// <summary>
    /// The window's client size at start, in the desktop's units (at least the minimum); a size the screen it opens
    /// on cannot hold is scaled down, keeping its shape, to fit the screen's usable area. Null: the canvas's size.
    /// </summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>The smallest client size the player can drag the window to (0: as small as the desktop allows).</summary>
    public int MinimumWindowWidth { get; init; }

    public int MinimumWindowHeight { get; init; }

    /// <summary>The canvas the game lays its scenes out on; it is letterboxed into the window.</summary>
    public required CanvasSize Canvas { get; init; }

    /// <summary>The fonts texts are drawn in (read while the window opens); null: texts are laid out but not drawn.</summary>
    public FontOptions? Fonts { get; init; }

    /// <summary>What the window shows around and behind the canvas.</summary>
    public Color ClearColor { get; init; } = Color.Black;

    /// <summary>Starts in fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>
    /// Opens the window hidden; <see cref="SdlHost.Run"/> shows it. Lets the caller finish checks that may still
    /// refuse to start while the window is being made, without ever showing a window it then closes.
    /// </summary>
    public bool StartHidden { get; init; }

    /// <summary>Ends the run after this many frames (null: until the window is closed).</summary>
    public long? FrameLimit { get; init; }

    /// <summary>Every frame lasts exactly this long on the scene clock, for repeatable automated runs (null: real frame time).</summary>
    public TimeSpan? FixedFrameTime { get; init; }

    public IReadOnlyList<ScriptedClick> ScriptedClicks { get; init; } = [];

    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>
    /// A PNG file shown as the window's icon; none by default. A file, not a resource: the icon belongs to the
    /// program, whichever folder of data it reads.
    /// </summary>
    public string? WindowIcon { get; init; }

    /// <summary>
    /// Sprite files the first frame is expected to draw, once known; they are decoded on another thread while the
    /// window opens. None by default: every sprite is decoded when it is first drawn.
    /// </summary>
    public Task<IReadOnlyList<string>>? FirstFrameSprites { get; init; }

    /// <summary>The resource root; by default the Assets/Resources folder next to the running assembly.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>The log; by default one that writes to the console.</summary>
    public EngineLog? Log { get; init; }

    /// <summary>The preferences store; by default an empty in-memory one.</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>How web addresses are opened; by default through SDL, the system's own way.</summary>
    public IBrowser? Browser { get; init; }

    /// <summary>
    /// Opens the sound output once the first frame is presented, on the main thread (null, or a null result:
    /// silence). The host disposes what it returns, if disposable, before SDL shuts down.
    /// </summary>
    public Func<EngineLog, IAudioBackend?>? Audio { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Throws <see cref="ArgumentException"/> naming the first option that makes no sense.</summary>
    public void Validate()
    {
        if (FrameLimit is <= 0)
        {
            throw new ArgumentException($"The frame limit must be at least 1 (got {FrameLimit}).", nameof(FrameLimit));
        }

        if (WindowWidth is <= 0 || WindowHeight is <= 0 || MinimumWindowWidth < 0 || MinimumWindowHeight < 0)
        {
            throw new ArgumentException($"The window needs a positive size and a minimum of at least 0 (got {WindowWidth} × {WindowHeight}, minimum {MinimumWindowWidth} × {MinimumWindowHeight}).", nameof(WindowWidth));
        }

        if (FixedFrameTime is { } fixedFrame && (fixedFrame <= TimeSpan.Zero || fixedFrame > SdlHost.LongestFrame))
        {
            throw new ArgumentException($"The fixed frame time must be above 0 and at most {SdlHost.LongestFrame.TotalMilliseconds} ms (got {fixedFrame.TotalMilliseconds} ms).", nameof(FixedFrameTime));
        }

        for (var i = 0; i < ScriptedClicks.Count; i++)
        {
            var click = ScriptedClicks[i];
            if (click.Frame < 1 || !Canvas.Bounds.Contains(click.X, click.Y))
            {
                throw new ArgumentException($"The scripted click {click} needs a frame of at least 1 and a point on the {Canvas} canvas.", nameof(ScriptedClicks));
            }

            if (ScriptedClicks.Take(i).Any(earlier => earlier.Frame == click.Frame))
            {
                throw new ArgumentException($"Two scripted clicks fall on frame {click.Frame}; a frame holds one click.", nameof(ScriptedClicks));
            }
        }

        foreach (var screenshot in Screenshots)
        {
            if (string.IsNullOrWhiteSpace(screenshot.Path) || !screenshot.Path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                throw new ArgumentException($"Screenshots are PNG files: '{screenshot.Path}' does not end in .png.", nameof(Screenshots));
            }

            if (screenshot.Frame is < 1)
            {
                throw new ArgumentException($"The screenshot frame must be at least 1 (got {screenshot.Frame}).", nameof(Screenshots));
            }
        }
    }
}
