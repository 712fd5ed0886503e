using Corvane.Analytics.Clients.Amplitude;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients;

/// <summary>
/// Our product-analytics client over the service's HTTP event API. Calls are captured on the caller's thread
/// and handed to one background worker, which keeps every event in a durable outbox until the service has
/// accepted it. Without a key, events go to a local file instead and nothing is sent.
/// </summary>
public sealed class AmplitudeClient : IAmplitudeClient, IDisposable
{
    public const string ServiceName = "amplitude";

    private readonly AmplitudeOptions _options;
    private readonly ClientCore<AmplitudeCall> _core;

    private bool _trackSessions;
    private string? _userId;
    private long _sessionId = AmplitudeFields.NoSession;
    private DateTimeOffset _lastActivity;

    public AmplitudeClient(AmplitudeOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient = null)
        : this(options, log, time, random, httpClient, path => new JsonLinesFile(path))
    {
    }

    internal AmplitudeClient(AmplitudeOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient, Func<string, IJsonLinesFile> openFile)
    {
        _options = options;
        _core = new ClientCore<AmplitudeCall>(ServiceName, options, log, time, random, httpClient, openFile);
    }

    public void SetSessionTracking(bool enabled)
    {
        lock (_core.Gate)
        {
            _trackSessions = enabled;
        }
    }

    public void SetLogging(bool enabled) => _core.Log.SetInfoEnabled(enabled);

    /// <summary>
    /// Starts the client. A later call (a new adapter after a scene reload) keeps the running session and
    /// only takes a changed key.
    /// </summary>
    public void Init(string apiKey)
    {
        lock (_core.Gate)
        {
            var endpoint = new Uri(_options.BaseAddress, "2/httpapi");
            var first = _core.Start(
                apiKey,
                KeyForms.Amplitude,
                canSend: () => true,
                factory: () => new AmplitudeRecordFactory(_core.OpenDeviceState(), _core.Log),
                uploader: (http, secret) => new AmplitudeUploader(http, endpoint, secret, _core.Time, _core.Log),
                AmplitudeLocalEntries.Describe);
            if (first)
            {
                StartSession(_core.Time.GetUtcNow());
            }
        }
    }

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        var copy = properties.ToArray();
        Record(eventType, eventProperties: copy);
    }

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties, IReadOnlyDictionary<string, object> localOnly)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        ArgumentNullException.ThrowIfNull(localOnly);
        Record(eventType, eventProperties: properties.ToArray(), localOnly: localOnly.Count == 0 ? null : localOnly.ToArray());
    }

    public void SetUserId(string? userId)
    {
        lock (_core.Gate)
        {
            _userId = string.IsNullOrEmpty(userId) ? null : userId;
        }
    }

    /// <summary>Sent as a profile update event that sets exactly these properties; an update that sets nothing is not sent.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        var copy = properties.ToArray();
        if (copy.Length > 0)
        {
            Record(AmplitudeFields.IdentifyEvent, userPropertiesToSet: copy);
        }
    }

    public void LogRevenue(string productId, int quantity, double price) =>
        Record(AmplitudeFields.PurchaseEvent, purchase: new AmplitudePurchase(productId, quantity, price));

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) =>
        Record(AmplitudeFields.PurchaseEvent, purchase: new AmplitudePurchase(productId, quantity, price, receipt, receiptSignature));

    /// <summary>
    /// Waits until every event so far is accepted by the service (true), or until it cannot be sent now or the
    /// timeout passes (false; the events stay in the outbox).
    /// </summary>
    public Task<bool> FlushAsync(TimeSpan timeout) => _core.FlushAsync(timeout);

    /// <summary>
    /// Ends the session, delivers everything within <paramref name="timeout"/> (one last try, even during a
    /// back-off) and stops; what is not sent by then stays in the outbox. Says what was left behind.
    /// </summary>
    public Task<ExitDelivery> CloseAsync(TimeSpan timeout) => _core.CloseAsync(timeout, EndSessionNow);

    /// <summary>Ends the session, writes what is queued and stops without waiting for the service.</summary>
    public void Dispose() => _core.Dispose(EndSessionNow);

    private void Record(
        string eventType,
        KeyValuePair<string, object>[]? eventProperties = null,
        KeyValuePair<string, object>[]? userPropertiesToSet = null,
        AmplitudePurchase? purchase = null,
        KeyValuePair<string, object>[]? localOnly = null)
    {
        lock (_core.Gate)
        {
            _core.RequireStarted("analytics");

            var now = _core.Time.GetUtcNow();
            if (now - _lastActivity > _options.SessionTimeout)
            {
                EndSession(_lastActivity);
                StartSession(now);
            }

            _lastActivity = now;
            Post(new AmplitudeCall(NewInsertId(), eventType, now.ToUnixTimeMilliseconds(), _userId, _sessionId, eventProperties, userPropertiesToSet, purchase) { LocalOnly = localOnly });
        }
    }

    private void StartSession(DateTimeOffset now)
    {
        _sessionId = now.ToUnixTimeMilliseconds();
        _lastActivity = now;
        if (_trackSessions)
        {
            Post(Event(AmplitudeFields.SessionStartEvent, now));
        }
    }

    private void EndSessionNow() => EndSession(_core.Time.GetUtcNow());

    private void EndSession(DateTimeOffset at)
    {
        if (_trackSessions)
        {
            Post(Event(AmplitudeFields.SessionEndEvent, at));
        }
    }

    private AmplitudeCall Event(string eventType, DateTimeOffset time) =>
        new(NewInsertId(), eventType, time.ToUnixTimeMilliseconds(), _userId, _sessionId);

    private static string NewInsertId() => Guid.NewGuid().ToString("D");

    private void Post(AmplitudeCall call) => _core.Post(call, $"the event {call.EventType}");
}
