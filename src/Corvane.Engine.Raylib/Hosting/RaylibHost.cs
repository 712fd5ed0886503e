using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// The game in a native window: the shared frame loop on real (or fixed) frame time, the scene recorded into a
/// draw list and drawn straight into the window's pixels through the letterbox transform, at the display's refresh
/// rate, mouse and keys fed in with every press counted, sound through the audio device (silent when there is
/// none). Open it, register and load the first scene, then <see cref="Run"/>; disposing it unloads everything and
/// closes the window.
/// </summary>
public sealed class RaylibHost : IWindowControls, IDisposable
{
    /// <summary>A longer frame (a stall, a dragged window) is counted as this long, so timers never leap.</summary>
    public static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(100);

    private static readonly Vector2 OffCanvas = new(-1f, -1f);

    // Minimised, nothing is drawn and vsync no longer paces the loop; this keeps it from spinning.
    private const double MinimisedWaitSeconds = 0.05;

    private readonly RaylibHostOptions _options;
    private readonly EngineHost _engine;
    private readonly RaylibAudioBackend? _audio;
    private readonly DrawListExecutor _executor;
    private readonly DrawList _drawList = new();
    private readonly FramePacer _pacer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly bool _ownsLog;
    private readonly Dictionary<long, ScriptedClick>? _clicks;
    private readonly HashSet<string> _reportedDrawFailures = new(StringComparer.Ordinal);
    private (int Width, int Height) _windowedSize;
    private bool _fullscreen;
    private bool _minimised;
    private bool _closeRequested;
    private bool _screenshotFailed;
    private bool _hasFrame;
    private bool _disposed;
    private Task<PreparedFonts>? _fontsInProgress;
    private readonly X11RawClicks? _rawClicks;

    // Looked up on another thread: the first lookup loads the process API, milliseconds the first frame need not wait.
    private readonly Task<DateTime> _processStarted = Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime());

    private RaylibHost(RaylibHostOptions options, EngineLog log, bool ownsLog, DrawListExecutor executor, RaylibAudioBackend? audio, X11RawClicks? rawClicks, string? noRawClicks)
    {
        _options = options;
        _ownsLog = ownsLog;
        _executor = executor;
        _audio = audio;
        _pacer = new FramePacer(FramePacer.IntervalFor(GetMonitorRefreshRate(GetCurrentMonitor())));
        _rawClicks = rawClicks;
        if (noRawClicks is not null)
        {
            log.Warning($"Clicks shorter than a frame may be missed: {noRawClicks}.");
        }

        // Only scripted runs need the map (a map keyed by frame is compiled at run time, at start-up).
        _clicks = options.ScriptedClicks.Count == 0 ? null : options.ScriptedClicks.ToDictionary(click => click.Frame);
        _windowedSize = (GetScreenWidth(), GetScreenHeight());
        Log = log;
        var services = EngineServices.Create(log, options.ResourceRoot, options.Preferences, options.Seed, options.Browser ?? new SystemBrowser(log), audio is null ? new SilentAudioBackend() : audio, this);
        _engine = new EngineHost(services);
    }

    public EngineServices Services => _engine.Services;

    public EngineLog Log { get; }

    /// <summary>The sound output: raylib's device, or the silent backend when no device opened.</summary>
    public IAudioBackend Audio => Services.Audio;

    public bool HasAudioDevice => _audio is not null;

    public Scene? Scene => _engine.Scene;

    /// <summary>Frames run so far.</summary>
    public long FrameCount => _engine.FrameCount;

    /// <summary>While paused (also while the window is minimised) the scene clock stands still.</summary>
    public bool Paused
    {
        get => _engine.Paused;
        set => _engine.Paused = value;
    }

    /// <summary>Where the canvas sat in the window during the latest frame.</summary>
    public LetterboxMapping Mapping { get; private set; }

    public bool IsFullscreen => _fullscreen;

    public bool UsesBuiltInFont => _executor.Fonts.UsesBuiltInFont;

    /// <summary>The glyph height in pixels the fonts in use were rasterised at.</summary>
    public int FontAtlasSize => _executor.Fonts.BaseSize;

    /// <summary>What the latest frame drew.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>How the frame rate is kept.</summary>
    public FramePacer Pacer => _pacer;

    /// <summary>
    /// Opens the window and the audio device. Throws <see cref="DisplayUnavailableException"/> when there is no
    /// display (checked before raylib is touched) or the window cannot be opened, and
    /// <see cref="ArgumentException"/> for options that make no sense.
    /// </summary>
    public static RaylibHost Open(RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        if (!DisplayCheck.HasDisplay(options.EnvironmentVariable))
        {
            throw new DisplayUnavailableException();
        }

        var ownsLog = options.Log is null;
        var log = options.Log ?? new EngineLog(Console.Out);
        using var probe = OperatingSystem.IsLinux() ? X11Probe.Check(options.EnvironmentVariable("DISPLAY")) : null;
        if (probe?.Failure is { } unusable)
        {
            log.Warning($"No window can be opened: {unusable}.");
            if (ownsLog)
            {
                log.Dispose();
            }

            throw new DisplayUnavailableException();
        }

        RaylibTraceLog.Attach(log);

        // The fonts need no window until their upload: they are rasterised meanwhile.
        var resourceRoot = options.ResourceRoot ?? ResourceLoader.DefaultRoot;
        var atlasSize = FontSet.AtlasSizeFor(LetterboxMapping.Fit(options.WindowWidth, options.WindowHeight).Scale);
        var fonts = Task.Run(() => FontSet.Prepare(resourceRoot, atlasSize));

        var sprites = options.FirstFrameSprites?.ContinueWith(static expected => PreparedSprites.Decode(expected.Result), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

        // The audio device needs no window either; trying it (and finding none) takes a few milliseconds.
        var audioOpening = Task.Run(() => RaylibAudioBackend.TryOpen(log));
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (options.StartHidden ? ConfigFlags.HiddenWindow : 0));
        InitWindow(
            Math.Max(options.WindowWidth, RaylibHostOptions.MinimumWindowWidth),
            Math.Max(options.WindowHeight, RaylibHostOptions.MinimumWindowHeight),
            options.Title);

        // Raylib's start can still fail on a display that passed the probe; closing it would touch a missing context.
        if (!IsWindowReady())
        {
            fonts.GetAwaiter().GetResult().Discard();
            audioOpening.GetAwaiter().GetResult()?.Dispose();
            PreparedSprites.Discard(sprites);
            RaylibTraceLog.Detach();
            throw new DisplayUnavailableException();
        }

        FontSet? fontSet = null;
        DrawListExecutor? executor = null;
        RaylibAudioBackend? audio = null;
        X11RawClicks? rawClicks = null;
        try
        {
            SetWindowMinSize(RaylibHostOptions.MinimumWindowWidth, RaylibHostOptions.MinimumWindowHeight);

            // Escape belongs to the game (quit popup, back), not to closing the window.
            SetExitKey(KeyboardKey.Null);
            fontSet = new FontSet(fonts.GetAwaiter().GetResult(), log);
            executor = new DrawListExecutor(fontSet, log, sprites);
            audio = audioOpening.GetAwaiter().GetResult();
            rawClicks = X11RawClicks.TryOpen(options.EnvironmentVariable("DISPLAY"), probe?.TakeConnection() ?? 0, out var noRawClicks);
            var host = new RaylibHost(options, log, ownsLog, executor, audio, rawClicks, noRawClicks);
            if (options.WindowIcon is { } icon)
            {
                host.ShowIcon(icon);
            }

            if (options.Fullscreen)
            {
                host.SetFullscreen(true);
            }

            return host;
        }
        catch
        {
            ((IAsyncResult)audioOpening).AsyncWaitHandle.WaitOne();
            audio ??= audioOpening.IsCompletedSuccessfully ? audioOpening.Result : null;
            audio?.Dispose();
            if (fontSet is null)
            {
                fonts.GetAwaiter().GetResult().Discard();
            }

            if (executor is null)
            {
                PreparedSprites.Discard(sprites);
            }

            executor?.Dispose();
            fontSet?.Dispose();
            rawClicks?.Dispose();
            CloseWindow();
            RaylibTraceLog.Detach();
            throw;
        }
    }

    public void RegisterScene(string name, Action<Scene> build) => _engine.RegisterScene(name, build);

    /// <summary>Loads a scene at once (the first one, before <see cref="Run"/>).</summary>
    public void LoadScene(string name) => _engine.LoadScene(name);

    /// <summary>
    /// Runs frames until the window is closed, <see cref="RequestClose"/> is called or the frame limit is reached;
    /// writes the screenshots asked for. Returns <see cref="HostExitCode.Success"/>, or
    /// <see cref="HostExitCode.ScreenshotFailed"/> when a requested screenshot was not written.
    /// </summary>
    public int Run()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (IsWindowHidden())
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        while (!_closeRequested && !WindowShouldClose())
        {
            RunFrame();
            if (_options.FrameLimit is { } limit && FrameCount >= limit)
            {
                break;
            }
        }

        foreach (var request in _options.Screenshots)
        {
            if (request.Frame is null)
            {
                Save(request.Path);
            }
            else if (request.Frame > FrameCount)
            {
                Log.Error($"No screenshot written to {request.Path}: the run ended after frame {FrameCount}, before frame {request.Frame}.");
                _screenshotFailed = true;
            }
        }

        return _screenshotFailed ? HostExitCode.ScreenshotFailed : HostExitCode.Success;
    }

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>
    /// Writes the canvas of the latest frame, at the window's own pixels and without the border around it, as a
    /// PNG to exactly <paramref name="path"/>.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_hasFrame)
        {
            Log.Error($"No screenshot written to {path}: no frame has been drawn yet.");
            return false;
        }

        // The latest frame is drawn again into the back buffer, which the next frame clears anyway.
        _executor.Execute(_drawList, Mapping);
        Rlgl.DrawRenderBatchActive();
        return WindowCapture.Save(path, Mapping, Log);
    }

    public void ToggleFullscreen() => SetFullscreen(!_fullscreen);

    /// <summary>
    /// Borderless fullscreen on the current monitor (it does not change the video mode, which behaves better
    /// under X11); leaving it restores the window's earlier size.
    /// </summary>
    public void SetFullscreen(bool fullscreen)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (fullscreen == _fullscreen)
        {
            return;
        }

        if (fullscreen)
        {
            _windowedSize = (GetScreenWidth(), GetScreenHeight());
            ToggleBorderlessWindowed();
        }
        else
        {
            ToggleBorderlessWindowed();
            SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        }

        _fullscreen = fullscreen;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _executor.Fonts.Dispose();
        _executor.Dispose();
        // Fonts still being rasterised for a new scale are freed once made.
        if (_fontsInProgress is { } pending && ((IAsyncResult)pending).AsyncWaitHandle.WaitOne() && pending.IsCompletedSuccessfully)
        {
            pending.Result.Discard();
        }

        _audio?.Dispose();
        _rawClicks?.Dispose();
        CloseWindow();
        RaylibTraceLog.Detach();
        if (_ownsLog)
        {
            Log.Dispose();
        }
    }

    private void RunFrame()
    {
        var frame = FrameCount + 1;
        TrackMinimised();
        Mapping = LetterboxMapping.Fit(GetScreenWidth(), GetScreenHeight());
        ReadInput(frame);
        _engine.RunFrame(_options.FixedFrameTime ?? RealFrameTime());
        _audio?.Update();
        if (_minimised)
        {
            // Nothing is drawn or presented; the window's events still come in.
            PollInputEvents();
            WaitTime(MinimisedWaitSeconds);
            return;
        }

        KeepFontsSharp();
        RecordScene();
        BeginDrawing();
        ExecuteDrawList();
        EndDrawing();
        _hasFrame = true;
        if (frame == 1)
        {
            _executor.ReleasePreparedSprites();
            // Start-up as the player sees it; the log line's own time stamp is what the start-up benchmark reads.
            var startedAt = _processStarted.GetAwaiter().GetResult();
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame presented, {(DateTime.UtcNow - startedAt).TotalMilliseconds:0} ms after the process started."));
        }

        var screenshots = _options.Screenshots;
        for (var i = 0; i < screenshots.Count; i++)
        {
            if (screenshots[i].Frame == frame)
            {
                Save(screenshots[i].Path);
            }
        }

        var wait = _pacer.AfterPresent(_clock.Elapsed);
        if (wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }
    }

    private static TimeSpan RealFrameTime()
    {
        var seconds = GetFrameTime();
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            return TimeSpan.Zero;
        }

        var delta = TimeSpan.FromSeconds(seconds);
        return delta > LongestFrame ? LongestFrame : delta;
    }

    private void TrackMinimised()
    {
        var minimised = IsWindowMinimized();
        if (minimised == _minimised)
        {
            return;
        }

        // Only the change is acted on, so a pause set by the game itself is left alone.
        _minimised = minimised;
        _engine.Paused = minimised;
        Log.Info(minimised ? "Window minimised: the game is paused." : "Window restored: the game goes on.");
    }

    /// <summary>
    /// Feeds the frame's input in: the pointer's press and release as raylib saw them, plus any whole click it could
    /// not see (pressed and released between two frames), every key pressed since the last frame, in order, and the keys let go.
    /// </summary>
    private void ReadInput(long frame)
    {
        var input = Services.Input;
        var pointer = Mapping.WindowToCanvas(GetMousePosition());
        var position = pointer ?? OffCanvas;
        var pressed = IsMouseButtonPressed(MouseButton.Left);
        var released = IsMouseButtonReleased(MouseButton.Left);
        var quickClicks = _rawClicks?.QuickClicks(pressed, released) ?? 0;
        if (released)
        {
            input.ReleasePointer(position);
        }

        for (var i = 0; i < quickClicks && pointer is not null; i++)
        {
            input.Click(position);
        }

        if (pressed && pointer is not null)
        {
            input.PressPointer(position);
        }

        input.MovePointer(position);
        if (input.PointerHeld && !IsMouseButtonDown(MouseButton.Left))
        {
            input.ReleasePointer(position);
        }

        // Raylib queues key presses as they come, so a tap shorter than a frame is still there.
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (KeyBindings.Find((KeyboardKey)key) is { } bound)
            {
                input.PressKey(bound);
            }
        }

        foreach (var (physical, engine) in KeyBindings.All)
        {
            if (input.IsKeyHeld(engine) && !IsKeyDown(physical))
            {
                input.ReleaseKey(engine);
            }
        }

        if (_clicks is not null && _clicks.TryGetValue(frame, out var scripted))
        {
            input.Click(new Vector2(scripted.X, scripted.Y));
        }
    }

    private void RecordScene()
    {
        try
        {
            SceneDrawer.Record(Scene, _drawList, _executor.Fonts);
        }
        catch (Exception error)
        {
            _drawList.Clear();
            ReportDrawFailure(error);
        }
    }

    private void ExecuteDrawList()
    {
        try
        {
            _executor.Execute(_drawList, Mapping);
        }
        catch (Exception error)
        {
            ReportDrawFailure(error);
        }
    }

    // A drawing fault would repeat every frame; one report per distinct fault is enough.
    private void ReportDrawFailure(Exception error)
    {
        if (_reportedDrawFailures.Add(error.GetType().FullName + error.Message))
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Rasterises the fonts again, on another thread, when the window shows text at another size (resized, fullscreen);
    /// the fonts in use stay until the new ones are ready.
    /// </summary>
    private void KeepFontsSharp()
    {
        if (_fontsInProgress is { IsCompleted: true } done)
        {
            _fontsInProgress = null;
            if (done.IsCompletedSuccessfully)
            {
                var previous = _executor.Fonts;
                _executor.Fonts = new FontSet(done.Result, Log);
                previous.Dispose();
            }
            else
            {
                Log.Exception(done.Exception!.GetBaseException());
            }
        }

        var wanted = FontSet.AtlasSizeFor(Mapping.Scale);
        if (_fontsInProgress is null && Mapping.Scale > 0f && wanted != _executor.Fonts.BaseSize)
        {
            var root = Services.Resources.Root;
            _fontsInProgress = Task.Run(() => FontSet.Prepare(root, wanted));
        }
    }

    private void ShowIcon(string resourcePath)
    {
        var file = Services.Resources.ResolveFile(resourcePath, ".png");
        if (file is null || !File.Exists(file))
        {
            Log.Warning($"Window icon {file ?? resourcePath} does not exist; the window keeps the default icon.");
            return;
        }

        var image = LoadImage(file);
        if (image.Width == 0)
        {
            Log.Warning($"Window icon {file} is not a readable PNG; the window keeps the default icon.");
            return;
        }

        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    private void Save(string path)
    {
        if (!SaveScreenshot(path))
        {
            _screenshotFailed = true;
        }
    }
}
