using Corvane.Analytics.Data;
using Corvane.Engine;
using R3;
using static Corvane.Analytics.Domain.EventCategories;

namespace Corvane.Analytics;

/// <summary>
/// Turns every logged error and exception into an analytics event on its tagger. The log calls in on whatever
/// thread wrote the message; the report itself is built and tagged on the main thread.
/// </summary>
public class EventTaggerUnhandledErrorsListener : Component
{
    private const string SETTINGS_PATH = "EventTagger/EventTaggerSettings";
    private const string FALLBACK_ERROR_TYPE_KEY = "error_type";
    private const string FALLBACK_STACKTRACE_KEY = "stacktrace";
    private const string UNHANDLED_ERROR_NAME = "unhandled_error";

    private IEventTagger? _eventTagger;
    private EventTaggerSettings? _eventTaggerSettings;
    private MainThreadDispatcher? _mainThread;
    private EngineLog? _log;

    /// <summary>Starts listening for <paramref name="eventTagger"/> and keeps this object across scene loads.</summary>
    public void SetEventTagger(IEventTagger eventTagger)
    {
        ArgumentNullException.ThrowIfNull(eventTagger);
        var services = Scene.Services;
        _eventTagger = eventTagger;
        _eventTaggerSettings = LoadSettings(services);

        // Captured here, on the main thread: the log handler runs on other threads and must not reach for Current.
        _mainThread = services.MainThread;
        _log = services.Log;
        _log.MessageReceivedThreaded += ApplicationOnLogMessageReceivedThreaded;
        SceneObject.KeepAcrossSceneLoads();
    }

    protected override void OnDestroyed()
    {
        if (_log is not null)
        {
            _log.MessageReceivedThreaded -= ApplicationOnLogMessageReceivedThreaded;
        }
    }

    private static EventTaggerSettings? LoadSettings(EngineServices services)
    {
        try
        {
            return services.Resources.LoadAsset(SETTINGS_PATH, AnalyticsJsonContext.Default.EventTaggerSettings);
        }
        catch (AssetLoadException error)
        {
            // A broken asset must not cost the error reports: say what is wrong and use the built-in keys.
            services.Log.Error($"Unhandled-error settings ignored, built-in keys used instead. {error.Message}");
            return null;
        }
    }

    private static bool LogTypeIsNotErrorOrException(LogType type) => type is not (LogType.Error or LogType.Exception);

    private void ApplicationOnLogMessageReceivedThreaded(string condition, string stackTrace, LogType type)
    {
        if (LogTypeIsNotErrorOrException(type) || _mainThread is null)
        {
            return;
        }

        // Both outcomes are dropped: logging a failed report would be reported again, without end.
        _mainThread.Run(() => Report(condition, stackTrace)).Subscribe(static _ => { }, static _ => { });
    }

    private void Report(string condition, string stackTrace)
    {
        if (_eventTagger is null || IsDestroyed)
        {
            return;
        }

        var settings = _eventTaggerSettings;
        var properties = new Properties();
        properties.Add(settings?.errorTypePropertyKey ?? FALLBACK_ERROR_TYPE_KEY, condition);
        properties.Add(settings?.stacktracePropertyKey ?? FALLBACK_STACKTRACE_KEY, stackTrace);

        if (settings?.tecUnhandledErrorEventKey is { } eventKey)
        {
            _eventTagger.TagEvent(eventKey, properties);
        }
        else
        {
            _eventTagger.TagEvent(Technical, UNHANDLED_ERROR_NAME, properties);
        }
    }
}
