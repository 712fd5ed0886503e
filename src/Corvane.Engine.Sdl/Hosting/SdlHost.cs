using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SDL;

namespace Corvane.Engine.Sdl;

/// <summary>
/// The game in a native window through SDL: the shared frame loop on real (or fixed) frame time; every SDL event
/// taken in order, on the main thread, with the position it carries; the scene recorded into a draw list, turned
/// into triangles at the window's real pixel size and drawn through SDL's renderer, paced by vsync where the
/// driver honours it and by a timed cap where not. A frame that would show exactly what is on screen already is
/// neither drawn nor presented, and the loop waits on SDL's events until the next frame is due; on a screen at
/// rest (<see cref="FrameRest"/>) until an event, posted work or the next timer. Open it, register and load the
/// first scene, then <see cref="Run"/>; disposing it unloads everything and closes the window.
/// </summary>
public sealed unsafe partial class SdlHost : IWindowControls, IDisposable
{
    /// <summary>A longer frame than planned (a stall, a dragged window) is counted as this long, so timers never leap.</summary>
    public static readonly TimeSpan LongestFrame = FrameRest.LongestFrame;

    /// <summary>Minimised, nothing is drawn; while work waits the loop runs a frame this often, else it rests.</summary>
    public static readonly TimeSpan MinimisedWait = TimeSpan.FromMilliseconds(50);

    private static readonly Vector2 OffCanvas = new(-1f, -1f);
    private const byte LeftButton = 1;

    private readonly SdlHostOptions _options;
    private readonly EngineHost _engine;
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private readonly SDL_WindowID _windowId;
    private readonly SdlTextures _textures;
    private readonly TextFonts _fonts;
    private readonly FrameMeshBuilder _builder;
    private readonly FrameMesh _mesh = new();
    private readonly DrawList _drawList = new();
    private readonly PresentedFrame _presented = new();
    private readonly ClickEcho _clickEcho = new();
    private readonly List<ISdlEventSink> _sinks = [];
    private readonly DeferredAudioBackend _audio;
    private readonly FramePacer _pacer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly bool _ownsLog;
    private readonly Dictionary<long, ScriptedClick>? _clicks;
    private readonly HashSet<string> _reportedDrawFailures = new(StringComparer.Ordinal);
    private readonly uint _wakeEvent;
    private readonly Lock _wakeLock = new();
    private bool _wakeClosed;
    private readonly long _lastScriptedFrame;
    private TimeSpan? _previousFrameStart;
    private TimeSpan _nextFrameDue;
    private TimeSpan _pacedFrameDue;
    private TimeSpan _plannedWait;
    private (int Width, int Height) _windowSize;
    private (int Width, int Height) _pixelSize;
    private bool _fullscreen;
    private bool _minimised;
    private bool _closeRequested;
    private bool _screenshotFailed;
    private bool _needsRedraw = true;
    private bool _preciseWait;
    private bool _disposed;

    // Looked up on another thread: the first lookup loads the process API, milliseconds the first frame need not wait.
    private readonly Task<DateTime> _processStarted = Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime());

    private SdlHost(SdlHostOptions options, EngineLog log, bool ownsLog, SDL_Window* window, SDL_Renderer* renderer, bool vsync, TimeSpan refresh, TextFonts fonts, Task<DecodedSprites>? sprites, uint wakeEvent)
    {
        _options = options;
        _ownsLog = ownsLog;
        _window = window;
        _renderer = renderer;
        _windowId = SDL3.SDL_GetWindowID(window);
        _textures = new SdlTextures(renderer);
        _fonts = fonts;
        _builder = new FrameMeshBuilder(_textures, fonts, log, sprites);
        _pacer = new FramePacer(refresh);
        VsyncRequested = vsync;
        Log = log;

        // Only scripted runs need the map (a map keyed by frame is compiled at run time, at start-up).
        _clicks = options.ScriptedClicks.Count == 0 ? null : options.ScriptedClicks.ToDictionary(click => click.Frame);
        _lastScriptedFrame = LastScriptedFrame(options);
        _wakeEvent = wakeEvent;
        // The device opens once the first frame is on screen (the menu's music starts then).
        _audio = new DeferredAudioBackend(() => OpenAudio(options, log));
        var services = EngineServices.Create(log, options.Canvas, options.ResourceRoot, options.Preferences, options.Seed, options.Browser ?? new SdlBrowser(log), _audio, this, wakeEvent == 0 ? null : Wake);
        _engine = new EngineHost(services);
        ReadWindowSize();
    }

    public EngineServices Services => _engine.Services;

    public EngineLog Log { get; }

    /// <summary>
    /// The sound output: until the first frame is presented the stand-in that holds what was asked of it, then the
    /// one the options opened, or the silent backend when none opened.
    /// </summary>
    public IAudioBackend Audio => _audio.Opened ?? _audio;

    public bool HasAudioDevice => _audio.HasDevice;

    public Scene? Scene => _engine.Scene;

    /// <summary>Frames run so far.</summary>
    public long FrameCount => _engine.FrameCount;

    /// <summary>Frames drawn and presented so far; a frame that would have shown the same picture again is not.</summary>
    public long PresentedFrames { get; private set; }

    /// <summary>While paused (also while the window is minimised) the scene clock stands still.</summary>
    public bool Paused
    {
        get => _engine.Paused;
        set => _engine.Paused = value;
    }

    /// <summary>Where the canvas sat in the window's pixels during the latest frame.</summary>
    public LetterboxMapping Mapping { get; private set; }

    /// <summary>The window's size in the desktop's units (what pointer events are given in).</summary>
    public (int Width, int Height) WindowSize => _windowSize;

    /// <summary>Where the window's top-left corner is on the desktop.</summary>
    public (int X, int Y) WindowPosition
    {
        get
        {
            int x, y;
            SDL3.SDL_GetWindowPosition(_window, &x, &y);
            return (x, y);
        }
    }

    /// <summary>The window's size in real pixels (larger on a high-density screen).</summary>
    public (int Width, int Height) PixelSize => _pixelSize;

    public bool IsFullscreen => _fullscreen;

    public bool IsMinimised => _minimised;

    /// <summary>Whether the window is shown (not hidden).</summary>
    public bool IsShown => (SDL3.SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) == 0;

    /// <summary>The video driver SDL chose (x11, wayland, offscreen…).</summary>
    public string VideoDriver => SDL3.SDL_GetCurrentVideoDriver() ?? "none";

    /// <summary>The renderer SDL chose (opengl, opengles2, software…).</summary>
    public string RendererName => SDL3.SDL_GetRendererName(_renderer) ?? "none";

    /// <summary>Whether the renderer accepted vsync; the pacer still caps the rate when presents come back too soon.</summary>
    public bool VsyncRequested { get; }

    /// <summary>What the latest frame drew.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>How the frame rate is kept.</summary>
    public FramePacer Pacer => _pacer;

    /// <summary>How long the loop planned to wait after the latest frame before the next (longer than a frame at rest).</summary>
    public TimeSpan PlannedWait => _plannedWait;

    /// <summary>SDL's window, for the host's own tests.</summary>
    internal SDL_Window* Window => _window;

    /// <summary>The window's X11 window number (0 on other video drivers), for tools that drive the window from outside.</summary>
    public long X11Window => SDL3.SDL_GetNumberProperty(SDL3.SDL_GetWindowProperties(_window), SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>
    /// Opens the window, its renderer and the sound output. Throws <see cref="DisplayUnavailableException"/> when
    /// there is no display or no window can be opened on it, and <see cref="ArgumentException"/> for options that
    /// make no sense.
    /// </summary>
    public static SdlHost Open(SdlHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        var ownsLog = options.Log is null;
        var log = options.Log ?? new EngineLog(Console.Out);
        var fonts = LoadFonts(options, log);
        var sprites = DecodeFirstSprites(options);
        SdlLog.Attach(log);

        // A click that brings the window to the front is still a click in it, as players expect.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Discard(fonts);
            Fail(log, ownsLog, $"No window can be opened: {SdlError.Text()}.");
        }

        SDL_Window* window = null;
        SDL_Renderer* renderer = null;
        try
        {
            var (width, height) = StartSize(options, log);
            var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            window = SDL3.SDL_CreateWindow(options.Title, width, height, flags);
            if (window is null)
            {
                Fail(log, ownsLog, $"No window can be opened: {SdlError.Text()}.");
            }

            renderer = SDL3.SDL_CreateRenderer(window, (byte*)null);
            if (renderer is null)
            {
                Fail(log, ownsLog, $"The window has no renderer: {SdlError.Text()}.");
            }

            if (options.MinimumWindowWidth > 0 || options.MinimumWindowHeight > 0)
            {
                SDL3.SDL_SetWindowMinimumSize(window, options.MinimumWindowWidth, options.MinimumWindowHeight);
            }

            var vsync = SDL3.SDL_SetRenderVSync(renderer, 1);

            // Work posted from other threads wakes a loop waiting at rest through an event of our own.
            var wakeEvent = SDL3.SDL_RegisterEvents(1);
            var host = new SdlHost(options, log, ownsLog, window, renderer, vsync, RefreshInterval(window), fonts.GetAwaiter().GetResult(), sprites, wakeEvent);
            log.Info($"Window opened through SDL {SdlVersion()}: video {host.VideoDriver}, renderer {host.RendererName}, {host._pixelSize.Width}x{host._pixelSize.Height} pixels, vsync {(vsync ? "on" : "refused")}.");
            if (options.WindowIcon is { } icon)
            {
                host.ShowIcon(icon);
            }

            if (options.Fullscreen)
            {
                host.SetFullscreen(true);
            }

            if (!options.StartHidden)
            {
                host.Show();
            }

            return host;
        }
        catch
        {
            Discard(fonts);
            if (renderer is not null)
            {
                SDL3.SDL_DestroyRenderer(renderer);
            }

            if (window is not null)
            {
                SDL3.SDL_DestroyWindow(window);
            }

            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            SdlLog.Detach();
            throw;
        }
    }

    /// <summary>Hands SDL's events to <paramref name="sink"/> before the host looks at them (gamepads, audio devices).</summary>
    public void AddEventSink(ISdlEventSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _sinks.Add(sink);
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
        if (!IsShown)
        {
            Show();
        }

        while (!_closeRequested)
        {
            WaitForFrame();
            if (_closeRequested)
            {
                break;
            }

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
        if (PresentedFrames == 0)
        {
            Log.Error($"No screenshot written to {path}: no frame has been drawn yet.");
            return false;
        }

        // The latest frame is drawn again into the back buffer and read back before any present.
        DrawFrame();
        var saved = FrameCapture.Save(_renderer, path, Mapping, _pixelSize, Log);
        _needsRedraw = true;
        return saved;
    }

    public void ToggleFullscreen() => SetFullscreen(!_fullscreen);

    /// <summary>
    /// Fullscreen on the window's display at the desktop's own mode (no mode change); leaving it gives the window
    /// its earlier size back. The state is the one asked for, then what the window reports entering or leaving
    /// (without a window manager the request is accepted and nothing happens).
    /// </summary>
    public void SetFullscreen(bool fullscreen)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (fullscreen == _fullscreen)
        {
            return;
        }

        if (!SDL3.SDL_SetWindowFullscreen(_window, fullscreen))
        {
            Log.Warning($"The window cannot {(fullscreen ? "enter" : "leave")} fullscreen: {SdlError.Text()}.");
            return;
        }

        _fullscreen = fullscreen;
        _needsRedraw = true;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        lock (_wakeLock)
        {
            _wakeClosed = true;
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Window closed after {FrameCount} frames, {PresentedFrames} of them drawn and presented."));
        DisposeDrawing();
        foreach (var sink in _sinks)
        {
            (sink as IDisposable)?.Dispose();
        }

        _audio.Dispose();
        _textures.Dispose();
        SDL3.SDL_DestroyRenderer(_renderer);
        SDL3.SDL_DestroyWindow(_window);
        SDL3.SDL_Quit();
        SdlLog.Detach();
        if (_ownsLog)
        {
            Log.Dispose();
        }
    }

    private static void Fail(EngineLog log, bool ownsLog, string reason)
    {
        log.Warning(reason);
        SDL3.SDL_Quit();
        SdlLog.Detach();
        if (ownsLog)
        {
            log.Dispose();
        }

        throw DisplayUnavailableException.WithReason(reason);
    }

    private static IAudioBackend? OpenAudio(SdlHostOptions options, EngineLog log)
    {
        if (options.Audio is not { } open)
        {
            return null;
        }

        try
        {
            return open(log);
        }
        catch (Exception error)
        {
            // Sound is never worth a game that does not start.
            log.Exception(error);
            return null;
        }
    }

    private static string SdlVersion()
    {
        var version = SDL3.SDL_GetVersion();
        return string.Create(CultureInfo.InvariantCulture, $"{version / 1000000}.{version / 1000 % 1000}.{version % 1000}");
    }

    /// <summary>The size the window opens at: as asked, scaled down to the usable area of the screen it opens on.</summary>
    private static (int Width, int Height) StartSize(SdlHostOptions options, EngineLog log)
    {
        var width = options.WindowWidth ?? (int)MathF.Ceiling(options.Canvas.Width);
        var height = options.WindowHeight ?? (int)MathF.Ceiling(options.Canvas.Height);
        var asked = (Math.Max(width, options.MinimumWindowWidth), Math.Max(height, options.MinimumWindowHeight));
        SDL_Rect usable;
        if (!SDL3.SDL_GetDisplayUsableBounds(SDL3.SDL_GetPrimaryDisplay(), &usable))
        {
            return asked;
        }

        var fitted = WindowFit.Fit(asked.Item1, asked.Item2, usable.w, usable.h);
        if (fitted != asked)
        {
            log.Info($"The window {asked.Item1}x{asked.Item2} is larger than the screen's usable area ({usable.w}x{usable.h}); it opens at {fitted.Width}x{fitted.Height}.");
        }

        return fitted;
    }

    private static TimeSpan RefreshInterval(SDL_Window* window)
    {
        var mode = SDL3.SDL_GetCurrentDisplayMode(SDL3.SDL_GetDisplayForWindow(window));
        var hertz = mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);
        return FramePacer.IntervalFor(hertz);
    }

    private void Show()
    {
        SDL3.SDL_ShowWindow(_window);
        _needsRedraw = true;
    }

    private void RunFrame()
    {
        var frame = FrameCount + 1;
        var started = _clock.Elapsed;
        var delta = _options.FixedFrameTime ?? RealFrameTime(started);
        _previousFrameStart = started;
        RunEngineFrame(frame, delta);
        ScheduleNext(started, DrawAndPresent(frame, started));
    }

    private void RunEngineFrame(long frame, TimeSpan delta)
    {
        if (_clicks is not null && _clicks.TryGetValue(frame, out var scripted))
        {
            Services.Input.Click(new Vector2(scripted.X, scripted.Y));
        }

        _engine.RunFrame(delta);
    }

    /// <summary>Draws and presents the frame unless the window is minimised or it would show what is on screen; returns when the next frame is due at the display's pace.</summary>
    private TimeSpan DrawAndPresent(long frame, TimeSpan started)
    {
        if (_minimised)
        {
            _preciseWait = false;
            return started + MinimisedWait;
        }

        var screenshotNow = HasScreenshotAt(frame);
        RecordScene();
        if (!_needsRedraw && !screenshotNow && _presented.Shows(_drawList, Mapping))
        {
            // Nothing on screen would change: no drawing, no present, and the next frame comes on the clock.
            _preciseWait = false;
            return started + _pacer.Interval;
        }

        DrawFrame();
        if (screenshotNow)
        {
            var screenshots = _options.Screenshots;
            for (var i = 0; i < screenshots.Count; i++)
            {
                if (screenshots[i].Frame == frame)
                {
                    Save(FrameCapture.Save(_renderer, screenshots[i].Path, Mapping, _pixelSize, Log));
                }
            }
        }

        SDL3.SDL_RenderPresent(_renderer);
        _presented.Remember(_drawList, Mapping);
        _needsRedraw = false;
        PresentedFrames++;
        if (PresentedFrames == 1)
        {
            _builder.ReleaseDecodedSprites();

            // Start-up as the player sees it; the log line's own time stamp is what the start-up benchmark reads.
            var startedAt = _processStarted.GetAwaiter().GetResult();
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame presented, {(DateTime.UtcNow - startedAt).TotalMilliseconds:0} ms after the process started."));
            _audio.Open();
        }

        var now = _clock.Elapsed;
        _preciseWait = _pacer.Capped;
        return now + _pacer.AfterPresent(now);
    }

    /// <summary>The next frame at the display's pace, or later on a screen at rest; an event ends a rest early.</summary>
    private void ScheduleNext(TimeSpan started, TimeSpan paced)
    {
        var scripted = _wakeEvent == 0 || _options.FixedFrameTime is not null || _options.FrameLimit is not null || FrameCount < _lastScriptedFrame;
        var wait = FrameRest.Wait(_engine.Rest(scripted), paced - started);
        _pacedFrameDue = paced;
        _nextFrameDue = started + wait > paced ? started + wait : paced;
        _plannedWait = _nextFrameDue - started;
        if (_nextFrameDue > paced)
        {
            _preciseWait = false;
        }
    }

    private TimeSpan RealFrameTime(TimeSpan now) =>
        _previousFrameStart is { } previous ? FrameRest.FrameTime(now - previous, _plannedWait) : TimeSpan.Zero;

    private static long LastScriptedFrame(SdlHostOptions options)
    {
        long last = 0;
        foreach (var click in options.ScriptedClicks)
        {
            last = Math.Max(last, click.Frame);
        }

        foreach (var screenshot in options.Screenshots)
        {
            last = Math.Max(last, screenshot.Frame ?? 0);
        }

        return last;
    }

    /// <summary>The event type that wakes the loop, for the host's own tests (0 when SDL gave none).</summary>
    internal uint WakeEvent => _wakeEvent;

    // Called from any thread: SDL's event queue takes pushes from every thread and wakes a waiting loop; never
    // once SDL is shutting down.
    private void Wake()
    {
        lock (_wakeLock)
        {
            if (_wakeClosed)
            {
                return;
            }

            SDL_Event wake = default;
            wake.type = _wakeEvent;
            SDL3.SDL_PushEvent(&wake);
        }
    }

    private bool HasScreenshotAt(long frame)
    {
        var screenshots = _options.Screenshots;
        for (var i = 0; i < screenshots.Count; i++)
        {
            if (screenshots[i].Frame == frame)
            {
                return true;
            }
        }

        return false;
    }

    private void RecordScene()
    {
        try
        {
            SceneDrawer.Record(Scene, _drawList, TextMetrics);
        }
        catch (Exception error)
        {
            _drawList.Clear();
            ReportDrawFailure(error);
        }
    }

    /// <summary>Clears the window to the border colour and draws the latest draw list into the back buffer.</summary>
    private void DrawFrame()
    {
        MeshRenderer.Clear(_renderer, _options.ClearColor);
        try
        {
            BuildMesh();
            if (!MeshRenderer.Draw(_renderer, _textures, _mesh, out var failure))
            {
                ReportDrawFailure(new InvalidOperationException($"The renderer refused to draw: {failure}"));
            }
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

    private void ReadWindowSize()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL3.SDL_GetWindowSize(_window, &width, &height);
        SDL3.SDL_GetWindowSizeInPixels(_window, &pixelWidth, &pixelHeight);
        _windowSize = (width, height);
        _pixelSize = (pixelWidth, pixelHeight);
        Mapping = LetterboxMapping.Fit(pixelWidth, pixelHeight, _options.Canvas);
        _needsRedraw = true;
    }

    private void ShowIcon(string file)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"Window icon {file} does not exist; the window keeps the default icon.");
            return;
        }

        var image = SDL3.SDL_LoadPNG(file);
        if (image is null)
        {
            Log.Warning($"Window icon {file} is not a readable PNG ({SdlError.Text()}); the window keeps the default icon.");
            return;
        }

        SDL3.SDL_SetWindowIcon(_window, image);
        SDL3.SDL_DestroySurface(image);
    }

    private void Save(string path) => Save(SaveScreenshot(path));

    private void Save(bool saved)
    {
        if (!saved)
        {
            _screenshotFailed = true;
        }
    }
}
