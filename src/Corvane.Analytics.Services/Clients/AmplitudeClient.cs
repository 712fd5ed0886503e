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

    private readonly object _gate = new();
    private readonly AmplitudeOptions _options;
    private readonly RedactingLog _log;
    private readonly TimeProvider _time;
    private readonly HttpClient _http;
    private readonly bool _ownsHttp;
    private readonly ClientFiles _files;
    private readonly Func<string, IJsonLinesFile> _openFile;
    private readonly WorkerBuilder _workers;

    private DeliveryWorker<AmplitudeCall>? _worker;
    private ClientSecret? _secret;
    private bool _trackSessions;
    private bool _disposed;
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
        _log = new RedactingLog(log, ServiceName);
        _time = time;
        _ownsHttp = httpClient is null;
        _http = httpClient ?? new HttpClient { Timeout = options.RequestTimeout };
        _files = ClientFiles.For(ServiceName, options.DataFolder);
        _openFile = openFile;
        _workers = new WorkerBuilder(options, _files, openFile, time, random, _log);
    }

    public void SetSessionTracking(bool enabled)
    {
        lock (_gate)
        {
            _trackSessions = enabled;
        }
    }

    public void SetLogging(bool enabled) => _log.SetInfoEnabled(enabled);

    /// <summary>
    /// Starts the client. A later call (a new adapter after a scene reload) keeps the running session and
    /// only takes a changed key.
    /// </summary>
    public void Init(string apiKey)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_worker is not null)
            {
                ServiceKey.Renew(_secret, apiKey, HasKeyForm, _log);
                return;
            }

            _worker = ServiceKey.Accept(apiKey, HasKeyForm, "32 lower-case hexadecimal characters", _files.LocalEvents, _log)
                ? SendingWorker(apiKey)
                : _workers.Local(new AmplitudeRecordFactory(_openFile(_files.DeviceState), _log), ServiceName, AmplitudeLocalEntries.Describe);
            StartSession(_time.GetUtcNow());
        }
    }

    public void LogEvent(string eventType, IReadOnlyDictionary<string, object> properties)
    {
        ArgumentNullException.ThrowIfNull(eventType);
        var copy = properties.ToArray();
        Record(eventType, eventProperties: copy);
    }

    public void SetUserId(string? userId)
    {
        lock (_gate)
        {
            _userId = string.IsNullOrEmpty(userId) ? null : userId;
        }
    }

    /// <summary>Sent as a profile update event that sets exactly these properties.</summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        var copy = properties.ToArray();
        Record(AmplitudeFields.IdentifyEvent, userPropertiesToSet: copy);
    }

    public void LogRevenue(string productId, int quantity, double price) =>
        Record(AmplitudeFields.PurchaseEvent, purchase: new AmplitudePurchase(productId, quantity, price));

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) =>
        Record(AmplitudeFields.PurchaseEvent, purchase: new AmplitudePurchase(productId, quantity, price, receipt, receiptSignature));

    /// <summary>
    /// Waits until every event so far is accepted by the service (true), or until it cannot be sent now or the
    /// timeout passes (false; the events stay in the outbox).
    /// </summary>
    public Task<bool> FlushAsync(TimeSpan timeout)
    {
        DeliveryWorker<AmplitudeCall>? worker;
        lock (_gate)
        {
            worker = _worker;
        }

        return worker?.FlushAsync(timeout) ?? Task.FromResult(true);
    }

    /// <summary>Ends the session, writes what is queued and stops; what is not sent stays in the outbox.</summary>
    public void Dispose()
    {
        DeliveryWorker<AmplitudeCall>? worker;
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            worker = _worker;
            if (worker is not null && _trackSessions)
            {
                Post(Event(AmplitudeFields.SessionEndEvent, _time.GetUtcNow()));
            }
        }

        worker?.Dispose();
        if (_ownsHttp)
        {
            _http.Dispose();
        }
    }

    private static bool HasKeyForm(string key) => key.Length == 32 && key.All(char.IsAsciiHexDigitLower);

    private DeliveryWorker<AmplitudeCall> SendingWorker(string apiKey)
    {
        _secret = new ClientSecret(apiKey);
        _log.Protect(_secret);
        var endpoint = new Uri(_options.BaseAddress, "2/httpapi");
        var uploader = new AmplitudeUploader(_http, endpoint, _secret, _time, _log);
        return _workers.Sending(new AmplitudeRecordFactory(_openFile(_files.DeviceState), _log), uploader);
    }

    private void Record(
        string eventType,
        KeyValuePair<string, object>[]? eventProperties = null,
        KeyValuePair<string, object>[]? userPropertiesToSet = null,
        AmplitudePurchase? purchase = null)
    {
        lock (_gate)
        {
            if (_worker is null)
            {
                throw new InvalidOperationException("The analytics client must be initialised before it records events.");
            }

            var now = _time.GetUtcNow();
            if (now - _lastActivity > _options.SessionTimeout)
            {
                EndSession();
                StartSession(now);
            }

            _lastActivity = now;
            Post(new AmplitudeCall(NewInsertId(), eventType, now.ToUnixTimeMilliseconds(), _userId, _sessionId, eventProperties, userPropertiesToSet, purchase));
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

    private void EndSession()
    {
        if (_trackSessions)
        {
            Post(Event(AmplitudeFields.SessionEndEvent, _lastActivity));
        }
    }

    private AmplitudeCall Event(string eventType, DateTimeOffset time) =>
        new(NewInsertId(), eventType, time.ToUnixTimeMilliseconds(), _userId, _sessionId);

    private static string NewInsertId() => Guid.NewGuid().ToString("D");

    private void Post(AmplitudeCall call)
    {
        if (_worker?.Post(call) != true)
        {
            _log.Warning($"the client has stopped; the event {call.EventType} is not recorded");
        }
    }
}
