using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Corvane.Engine.Raylib;

/// <summary>
/// The game in a native window: the shared frame loop on real (or fixed) frame time, the scene drawn into the
/// 720 × 1280 canvas and letterboxed into a resizable window, mouse and keys fed in, sound through the audio
/// device (silent when there is none). Open it, register and load the first scene, then <see cref="Run"/>;
/// disposing it unloads everything and closes the window.
/// </summary>
public sealed class RaylibHost : IWindowControls, IDisposable
{
    public const string Title = "Reelix";

    /// <summary>A longer frame (a stall, a dragged window) is counted as this long, so timers never leap.</summary>
    public static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(100);

    private static readonly Vector2 OffCanvas = new(-1f, -1f);

    // Minimised, nothing is drawn and vsync no longer paces the loop; this keeps it from spinning.
    private const double MinimisedWaitSeconds = 0.05;

    private readonly RaylibHostOptions _options;
    private readonly EngineHost _engine;
    private readonly RaylibAudioBackend? _audio;
    private readonly CanvasTarget _canvas;
    private readonly RaylibRenderer _renderer;
    private readonly bool _ownsLog;
    private readonly Dictionary<long, ScriptedClick> _clicks;
    private readonly HashSet<string> _reportedDrawFailures = new(StringComparer.Ordinal);
    private (int Width, int Height) _windowedSize;
    private bool _fullscreen;
    private bool _minimised;
    private bool _closeRequested;
    private bool _screenshotFailed;
    private bool _disposed;

    private RaylibHost(RaylibHostOptions options, EngineLog log, bool ownsLog, CanvasTarget canvas, RaylibRenderer renderer, RaylibAudioBackend? audio)
    {
        _options = options;
        _ownsLog = ownsLog;
        _canvas = canvas;
        _renderer = renderer;
        _audio = audio;
        _clicks = options.ScriptedClicks.ToDictionary(click => click.Frame);
        _windowedSize = (GetScreenWidth(), GetScreenHeight());
        Log = log;
        var services = new EngineServices
        {
            Log = log,
            MainThread = new MainThreadDispatcher(log.Exception),
            Resources = new ResourceLoader(options.ResourceRoot ?? ResourceLoader.DefaultRoot, log),
            Preferences = options.Preferences ?? new InMemoryPreferences(),
            Random = new EngineRandom(options.Seed),
            Input = new InputState(),
            Browser = options.Browser ?? new SystemBrowser(log),
            Audio = audio is null ? new SilentAudioBackend() : audio,
            Window = this,
        };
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

    public bool UsesBuiltInFont => _renderer.UsesBuiltInFont;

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
        var fonts = Task.Run(() => FontSet.Prepare(resourceRoot));
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (options.StartHidden ? ConfigFlags.HiddenWindow : 0));
        InitWindow(
            Math.Max(options.WindowWidth, RaylibHostOptions.MinimumWindowWidth),
            Math.Max(options.WindowHeight, RaylibHostOptions.MinimumWindowHeight),
            Title);

        // Raylib's start can still fail on a display that passed the probe; closing it would touch a missing context.
        if (!IsWindowReady())
        {
            fonts.GetAwaiter().GetResult().Discard();
            RaylibTraceLog.Detach();
            throw new DisplayUnavailableException();
        }

        CanvasTarget? canvas = null;
        RaylibRenderer? renderer = null;
        RaylibAudioBackend? audio = null;
        try
        {
            SetWindowMinSize(RaylibHostOptions.MinimumWindowWidth, RaylibHostOptions.MinimumWindowHeight);

            // Escape belongs to the game (quit popup, back), not to closing the window.
            SetExitKey(KeyboardKey.Null);
            canvas = new CanvasTarget((int)Canvas.Width, (int)Canvas.Height);
            renderer = new RaylibRenderer(fonts.GetAwaiter().GetResult(), log);
            audio = RaylibAudioBackend.TryOpen(log);
            var host = new RaylibHost(options, log, ownsLog, canvas, renderer, audio);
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
            audio?.Dispose();
            if (renderer is null)
            {
                fonts.GetAwaiter().GetResult().Discard();
            }

            renderer?.Dispose();
            canvas?.Dispose();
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

    /// <summary>Writes the canvas of the latest frame (720 × 1280, without the window's border) as a PNG to exactly <paramref name="path"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _canvas.SaveCanvas(path, Log);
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
        _renderer.Dispose();
        _canvas.Dispose();
        _audio?.Dispose();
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
        if (!_minimised)
        {
            DrawScene();
        }

        BeginDrawing();
        _canvas.Present(Mapping);
        EndDrawing();
        if (frame == 1)
        {
            // Start-up as the player sees it; the log line's own time stamp is what the start-up benchmark reads.
            var startedAt = Process.GetCurrentProcess().StartTime.ToUniversalTime();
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

        if (_minimised)
        {
            WaitTime(MinimisedWaitSeconds);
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

    private void ReadInput(long frame)
    {
        var input = Services.Input;
        var pointer = Mapping.WindowToCanvas(GetMousePosition());
        input.MovePointer(pointer ?? OffCanvas);
        input.SetPointerHeld(pointer is not null && IsMouseButtonDown(MouseButton.Left));
        if (pointer is { } point && IsMouseButtonReleased(MouseButton.Left))
        {
            input.Click(point);
        }

        var bindings = KeyBindings.All;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (IsKeyPressed(bindings[i].Physical))
            {
                input.PressKey(bindings[i].Engine);
            }
        }

        if (_clicks.TryGetValue(frame, out var scripted))
        {
            input.Click(new Vector2(scripted.X, scripted.Y));
        }
    }

    private void DrawScene()
    {
        _canvas.BeginScene();
        try
        {
            _renderer.Draw(Scene, CanvasTarget.Supersampling);
        }
        catch (Exception error)
        {
            // A drawing fault would repeat every frame; one report per distinct fault is enough.
            if (_reportedDrawFailures.Add(error.GetType().FullName + error.Message))
            {
                Log.Exception(error);
            }
        }
        finally
        {
            _canvas.EndScene();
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
        if (!_canvas.SaveCanvas(path, Log))
        {
            _screenshotFailed = true;
        }
    }
}
