namespace Corvane.Engine;

/// <summary>
/// A host without window or sound device, on a manual clock: build a real scene, advance time frame by frame,
/// pause it and record what it draws. Input reaches it through <see cref="EngineServices.Input"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly EngineHost _host;
    private readonly bool _throwOnErrors;
    private readonly DrawList _drawList = new();
    private int _errorsSeen;

    public HeadlessHost(HeadlessHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Log = options.Log ?? new EngineLog(options.Console);
        Audio = options.Audio ?? new SilentAudioBackend();
        Browser = options.Browser?.Invoke(Log) ?? new HeadlessBrowser(Log);
        Window = options.Window ?? new WindowlessControls();
        FrameTime = options.FrameTime;
        TextMetrics = options.TextMetrics ?? EstimatedTextMetrics.Instance;
        _throwOnErrors = options.ThrowOnErrors;
        var services = EngineServices.Create(Log, options.Canvas, options.ResourceRoot, options.Preferences, options.Seed, Browser, Audio, Window);
        _host = new EngineHost(services);
    }

    public EngineServices Services => _host.Services;

    public EngineLog Log { get; }

    public IAudioBackend Audio { get; }

    public IBrowser Browser { get; }

    /// <summary>Stands in for the window.</summary>
    public IWindowControls Window { get; }

    public TimeSpan FrameTime { get; }

    /// <summary>The text widths labels are laid out with when the scene is drawn.</summary>
    public ITextMetrics TextMetrics { get; }

    public Scene Scene => _host.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    public long FrameCount => _host.FrameCount;

    /// <summary>Stands in for a minimised window: the scene clock does not move while paused.</summary>
    public bool Paused
    {
        get => _host.Paused;
        set => _host.Paused = value;
    }

    public HeadlessHost RegisterScene(string name, Action<Scene> build)
    {
        _host.RegisterScene(name, build);
        return this;
    }

    public HeadlessHost RegisterTemplate(Template template)
    {
        Services.Resources.RegisterTemplate(template);
        return this;
    }

    /// <summary>What the latest frame left for the next, as a window host reads it to wait at rest (<see cref="FrameRest"/>).</summary>
    public RestState Rest(bool scripted = false) => _host.Rest(scripted);

    /// <summary>Loads a scene at once and starts it.</summary>
    public void LoadScene(string name)
    {
        _host.LoadScene(name);
        CheckErrors();
    }

    /// <summary>Runs one frame of <paramref name="delta"/> (the configured frame time by default).</summary>
    public void Step(TimeSpan? delta = null)
    {
        _host.RunFrame(delta ?? FrameTime);
        CheckErrors();
    }

    /// <summary>Runs frames of <paramref name="frame"/> until <paramref name="total"/> has passed (the last one shorter).</summary>
    public void Advance(TimeSpan total, TimeSpan? frame = null)
    {
        var step = frame ?? FrameTime;
        if (step <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(frame), "Frames need a positive length.");
        }

        var left = total;
        while (left > TimeSpan.Zero)
        {
            var delta = left < step ? left : step;
            Step(delta);
            left -= delta;
        }
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>The scene as it would be drawn now: the commands every widget writes, in draw order.</summary>
    public DrawList Draw()
    {
        SceneDrawer.Record(_host.Scene, _drawList, TextMetrics);
        return _drawList;
    }

    public void Dispose() => Log.Dispose();

    private void CheckErrors()
    {
        if (!_throwOnErrors || Log.ErrorCount == _errorsSeen)
        {
            return;
        }

        _errorsSeen = Log.ErrorCount;
        var errors = Log.Entries.Where(entry => entry.Type is LogType.Error or LogType.Exception)
            .Select(entry => $"{entry.Type}: {entry.Message}{Environment.NewLine}{entry.StackTrace}");
        throw new InvalidOperationException("The engine logged errors:" + Environment.NewLine + string.Join(Environment.NewLine, errors));
    }
}
