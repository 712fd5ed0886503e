using Corvane.Engine;
using Corvane.Testing;

namespace Corvane.Analytics.Tests;

public sealed class UnhandledErrorsListenerTests : IDisposable
{
    private const string ListenerName = "EventTagger-LogMessageListener";
    private static readonly TimeSpan WorkerTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder _resources = new();
    private readonly List<string> _calls = [];
    private readonly RecordingAdapter _adapter;
    private readonly HeadlessHost _host;

    public UnhandledErrorsListenerTests()
    {
        _adapter = new RecordingAdapter("amplitude", _calls);
        _host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ResourceRoot = _resources.Path, ThrowOnErrors = false });
        _host.RegisterScene("Main", _ => { });
        _host.LoadScene("Main");
    }

    public void Dispose()
    {
        _host.Dispose();
        _resources.Dispose();
    }

    [Fact]
    public void TheListenerExists_OnlyOnceTheMainThreadRanThePostedWork_OnePerTagger()
    {
        EventTagger.With(true, _adapter);
        EventTagger.With(false, _adapter);

        Assert.Null(_host.Find(ListenerName));
        _host.Step();
        Assert.Single(Listeners());

        EventTagger.With(new User.UserPropertyKeys(), true);
        _host.Step();
        Assert.Equal(2, Listeners().Count);
    }

    [Fact]
    public void AnErrorLoggedOnAWorkerThread_IsTaggedOnTheMainThread_WithTheBuiltInKeys()
    {
        StartListening();
        var worker = new Thread(() => _host.Log.Error("Referencia nula en el carrete"));

        worker.Start();
        Assert.True(worker.Join(WorkerTimeout));
        Assert.Empty(_adapter.Events);
        _host.Step();

        var (key, properties) = Assert.Single(_adapter.Events);
        Assert.Equal("tec_unhandled_error", key);
        Assert.Equal(["error_type", "stacktrace"], properties.Select(entry => entry.Key));
        Assert.Equal("Referencia nula en el carrete", properties["error_type"]);
        Assert.Equal(_host.Log.Entries.Single().StackTrace, properties["stacktrace"]);
        Assert.NotEqual("", properties["stacktrace"]);
        Assert.Equal([Environment.CurrentManagedThreadId], _adapter.TagThreads);
    }

    public static TheoryData<string, Action<EngineLog>, int> LogLevels() => new()
    {
        { "information", log => log.Info("suma 3"), 0 },
        { "warning", log => log.Warning("No se encontro el sonido: Spin"), 0 },
        { "error", log => log.Error("boom"), 1 },
        { "exception", log => log.Exception(new InvalidOperationException("boom")), 1 },
    };

    [Theory]
    [MemberData(nameof(LogLevels))]
    public void OnlyErrorsAndExceptions_AreReported(string level, Action<EngineLog> write, int expectedEvents)
    {
        StartListening();

        write(_host.Log);
        _host.Step();

        Assert.True(expectedEvents == _adapter.Events.Count, level);
    }

    [Fact]
    public void AnException_ReportsItsMessageAndItsOwnStackTrace()
    {
        StartListening();
        var error = Thrown(new InvalidOperationException("sin preguntas"));

        _host.Log.Exception(error);
        _host.Step();

        var properties = Assert.Single(_adapter.Events).Properties;
        Assert.Equal("InvalidOperationException: sin preguntas", properties["error_type"]);
        Assert.Equal(error.StackTrace, properties["stacktrace"]);
    }

    [Fact]
    public void AChangedSettingsAsset_ChoosesTheEventKeyAndBothPropertyKeys()
    {
        WriteSettings("""{ "tecUnhandledErrorEventKey": "err_crash", "stacktracePropertyKey": "trace", "errorTypePropertyKey": "message" }""");
        StartListening();

        _host.Log.Error("boom");
        _host.Step();

        var (key, properties) = Assert.Single(_adapter.Events);
        Assert.Equal("err_crash", key);
        Assert.Equal(["message", "trace"], properties.Select(entry => entry.Key));
        Assert.Equal("boom", properties["message"]);
    }

    [Fact]
    public void ABrokenSettingsAsset_IsReportedByFile_AndTheBuiltInKeysAreUsed()
    {
        WriteSettings("""{ "tecUnhandledErrorEventKey": """);
        StartListening();
        var complaint = Assert.Single(_host.Log.Entries);

        _host.Log.Error("boom");
        _host.Step();

        Assert.Equal(LogType.Error, complaint.Type);
        Assert.Contains(Path.Combine(_resources.Path, "EventTagger", "EventTaggerSettings.json"), complaint.Message, StringComparison.Ordinal);
        var (key, properties) = Assert.Single(_adapter.Events);
        Assert.Equal("tec_unhandled_error", key);
        Assert.Equal(["error_type", "stacktrace"], properties.Select(entry => entry.Key));
    }

    [Fact]
    public void AnAdapterFailingOnTheReport_CausesNoFurtherLogLineAndNoFurtherEvent()
    {
        _adapter.FailOnTag = new InvalidOperationException("service down");
        StartListening();
        _calls.Clear();

        _host.Log.Error("boom");
        _host.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(1, _host.Log.ErrorCount);
        Assert.Single(_host.Log.Entries);
        Assert.Equal(["tag:amplitude:tec_unhandled_error"], _calls);
    }

    [Fact]
    public void TheListener_KeepsReportingAcrossSceneLoads_UntilDestroyed()
    {
        StartListening();

        _host.LoadScene("Main");
        _host.Log.Error("after reload");
        _host.Step();
        Assert.Single(Listeners());
        Assert.Single(_adapter.Events);

        _host.Get(ListenerName).Destroy();
        _host.Log.Error("after destroy");
        _host.Step();
        Assert.Single(_adapter.Events);
    }

    [Fact]
    public void ASetUpFailure_GoesToTheErrorLog()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Canvas = TestCanvas.Size, ResourceRoot = _resources.Path, ThrowOnErrors = false });

        EventTagger.With(true, _adapter);
        host.Step();

        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(LogType.Exception, entry.Type);
        Assert.Contains("needs a loaded scene", entry.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheShippedSettingsAsset_HoldsTheDefaults()
    {
        using var log = new EngineLog();
        var loader = new ResourceLoader(ResourceLoader.DefaultRoot, log);

        var shipped = loader.LoadAsset("EventTagger/EventTaggerSettings", AnalyticsJsonContext.Default.EventTaggerSettings);

        var defaults = new EventTaggerSettings();
        Assert.NotNull(shipped);
        Assert.Equal(
            (defaults.tecUnhandledErrorEventKey, defaults.stacktracePropertyKey, defaults.errorTypePropertyKey),
            (shipped.tecUnhandledErrorEventKey, shipped.stacktracePropertyKey, shipped.errorTypePropertyKey));
        Assert.Equal(("tec_unhandled_error", "stacktrace", "error_type"),
            (defaults.tecUnhandledErrorEventKey, defaults.stacktracePropertyKey, defaults.errorTypePropertyKey));
    }

    private void StartListening()
    {
        EventTagger.With(true, _adapter);
        _host.Step();
        Assert.Single(Listeners());
    }

    private List<SceneObject> Listeners() => [.. _host.Scene.Roots.Where(root => root.Name == ListenerName)];

    private void WriteSettings(string json)
    {
        Directory.CreateDirectory(Path.Combine(_resources.Path, "EventTagger"));
        File.WriteAllText(Path.Combine(_resources.Path, "EventTagger", "EventTaggerSettings.json"), json);
    }

    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
