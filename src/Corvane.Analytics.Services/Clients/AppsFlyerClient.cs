using System.Text.RegularExpressions;
using Corvane.Analytics.Clients.AppsFlyer;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients;

/// <summary>
/// Our install-attribution client over the service's server-to-server API for desktop apps: first open once
/// per device, a session per run, and in-app events, each a signed request. Calls are captured on the
/// caller's thread and handed to one background worker with a durable outbox. Without a key (or app id),
/// events go to a local file instead and nothing is sent.
/// </summary>
public sealed partial class AppsFlyerClient : IAppsFlyerClient, IDisposable
{
    public const string ServiceName = "appsflyer";

    private readonly object _gate = new();
    private readonly AppsFlyerOptions _options;
    private readonly RedactingLog _log;
    private readonly TimeProvider _time;
    private readonly HttpClient _http;
    private readonly bool _ownsHttp;
    private readonly ClientFiles _files;
    private readonly Func<string, IJsonLinesFile> _openFile;
    private readonly WorkerBuilder _workers;

    private DeliveryWorker<AppsFlyerCall>? _worker;
    private AppsFlyerRoute? _route;
    private ClientSecret? _secret;
    private bool _debug;
    private bool _started;
    private bool _disposed;
    private string? _customerUserId;

    public AppsFlyerClient(AppsFlyerOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient = null)
        : this(options, log, time, random, httpClient, path => new JsonLinesFile(path))
    {
    }

    internal AppsFlyerClient(AppsFlyerOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient, Func<string, IJsonLinesFile> openFile)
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

    /// <summary>Debug mode sends to the sandbox and writes informational log lines.</summary>
    public void SetIsDebug(bool isDebug)
    {
        lock (_gate)
        {
            _debug = isDebug;
            _log.SetInfoEnabled(isDebug);
            _route?.UseSandbox(isDebug);
        }
    }

    /// <summary>
    /// Sets the client up. The desktop API reports no attribution back, so <paramref name="conversionListener"/>
    /// is never called. The app id of the settings wins over <paramref name="appleAppId"/>. A later call (a new
    /// adapter after a scene reload) only takes a changed key.
    /// </summary>
    public void InitSdk(string devKey, string appleAppId, object? conversionListener)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_worker is not null)
            {
                ServiceKey.Renew(_secret, devKey, HasKeyForm, _log);
                return;
            }

            var appId = _options.AppId.Length > 0 ? _options.AppId : appleAppId;
            _worker = ServiceKey.Accept(devKey, HasKeyForm, "22 letters and digits", _files.LocalEvents, _log) && HasRoute(appId)
                ? SendingWorker(devKey, appId)
                : _workers.Local(Factory(rememberFirstOpen: false), ServiceName, AppsFlyerLocalEntries.Describe);
        }
    }

    /// <summary>Reports the first open (once per device) and the session; later calls in the same run do nothing.</summary>
    public void StartSdk()
    {
        lock (_gate)
        {
            var worker = RequireWorker();
            if (_started)
            {
                return;
            }

            _started = true;
            Post(worker, new AppsFlyerStart(_time.GetUtcNow(), _customerUserId, NewRequestId(), NewRequestId()));
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(eventValues);
        var values = new Dictionary<string, string>(eventValues);
        lock (_gate)
        {
            Post(RequireWorker(), new AppsFlyerInAppEvent(_time.GetUtcNow(), _customerUserId, NewRequestId(), eventName, values));
        }
    }

    public void SetCustomerUserId(string customerUserId)
    {
        lock (_gate)
        {
            _customerUserId = string.IsNullOrEmpty(customerUserId) ? null : customerUserId;
        }
    }

    /// <summary>
    /// Waits until every request so far is settled by the service (true), or until it cannot be sent now or
    /// the timeout passes (false; the requests stay in the outbox).
    /// </summary>
    public Task<bool> FlushAsync(TimeSpan timeout)
    {
        DeliveryWorker<AppsFlyerCall>? worker;
        lock (_gate)
        {
            worker = _worker;
        }

        return worker?.FlushAsync(timeout) ?? Task.FromResult(true);
    }

    /// <summary>Writes what is queued and stops; what is not sent stays in the outbox.</summary>
    public void Dispose()
    {
        DeliveryWorker<AppsFlyerCall>? worker;
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            worker = _worker;
        }

        worker?.Dispose();
        if (_ownsHttp)
        {
            _http.Dispose();
        }
    }

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex KeyForm();

    [GeneratedRegex(@"^[A-Za-z0-9.\-]+$")]
    private static partial Regex AppIdForm();

    [GeneratedRegex("^[a-z]+$")]
    private static partial Regex PlatformForm();

    private static bool HasKeyForm(string key) => KeyForm().IsMatch(key);

    private static string NewRequestId() => Guid.NewGuid().ToString("D");

    private bool HasRoute(string appId)
    {
        if (!AppIdForm().IsMatch(appId) || !PlatformForm().IsMatch(_options.Platform))
        {
            _log.Warning($"no usable app id or platform is configured; nothing is sent and events are written to {_files.LocalEvents}");
            return false;
        }

        return true;
    }

    private DeliveryWorker<AppsFlyerCall> SendingWorker(string devKey, string appId)
    {
        _secret = new ClientSecret(devKey);
        _log.Protect(_secret);
        _route = new AppsFlyerRoute(_options.BaseAddress, _options.SandboxBaseAddress, _options.Platform, appId);
        _route.UseSandbox(_debug);
        var uploader = new AppsFlyerUploader(_http, _route, _secret, _time, _log);
        return _workers.Sending(Factory(rememberFirstOpen: true), uploader);
    }

    private AppsFlyerRecordFactory Factory(bool rememberFirstOpen) =>
        new(_openFile(_files.DeviceState), AppsFlyerDevice.Of(_options), rememberFirstOpen, _log);

    private DeliveryWorker<AppsFlyerCall> RequireWorker() =>
        _worker ?? throw new InvalidOperationException("The attribution client must be initialised before it records events.");

    private void Post(DeliveryWorker<AppsFlyerCall> worker, AppsFlyerCall call)
    {
        if (!worker.Post(call))
        {
            _log.Warning("the client has stopped; a request is not recorded");
        }
    }
}
