using System.Text.RegularExpressions;
using Corvane.Analytics.Clients.AppsFlyer;
using Corvane.Analytics.Clients.Delivery;

namespace Corvane.Analytics.Clients;

/// <summary>
/// Our install-attribution client over the service's client-to-server API for desktop apps: the first open
/// once per device, a session per run and in-app events, each a signed request. Calls are captured on the
/// caller's thread and handed to one background worker with a durable outbox. Without a key (or app id),
/// events go to a local file instead and nothing is sent.
/// </summary>
public sealed partial class AppsFlyerClient : IAppsFlyerClient, IDisposable
{
    public const string ServiceName = "appsflyer";

    private readonly AppsFlyerOptions _options;
    private readonly ClientCore<AppsFlyerCall> _core;

    // The game sets its user id right after the start; the first requests wait for it this long at most.
    private static readonly TimeSpan StartHoldLimit = TimeSpan.FromSeconds(1);

    private AppsFlyerRoute? _route;
    private AppsFlyerStart? _heldStart;
    private ITimer? _holdTimer;
    private bool _debug;
    private bool _started;
    private string? _customerUserId;

    public AppsFlyerClient(AppsFlyerOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient = null)
        : this(options, log, time, random, httpClient, path => new JsonLinesFile(path))
    {
    }

    internal AppsFlyerClient(AppsFlyerOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient, Func<string, IJsonLinesFile> openFile)
    {
        _options = options;
        _core = new ClientCore<AppsFlyerCall>(ServiceName, options, log, time, random, httpClient, openFile);
    }

    /// <summary>Debug mode sends to the sandbox and writes informational log lines.</summary>
    public void SetIsDebug(bool isDebug)
    {
        lock (_core.Gate)
        {
            _debug = isDebug;
            _core.Log.SetInfoEnabled(isDebug);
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
        lock (_core.Gate)
        {
            var appId = _options.AppId.Length > 0 ? _options.AppId : appleAppId;
            var device = AppsFlyerDevice.Of(_options);
            var first = _core.Start(
                devKey,
                KeyForms.AppsFlyer,
                canSend: () => HasRoute(appId),
                factory: () => new AppsFlyerRecordFactory(_core.OpenDeviceState(), device, _core.Log),
                uploader: (http, secret) => Uploader(http, secret, appId),
                AppsFlyerLocalEntries.Describe);
            if (first && _customerUserId is not null)
            {
                _core.Post(new AppsFlyerCustomerUserId(_core.Time.GetUtcNow(), _customerUserId), "the customer user id");
            }
        }
    }

    /// <summary>
    /// Reports the first open (until the service took one from this device) and the session; later calls in the
    /// same run do nothing. Without a customer user id yet, both wait for it (the game sets it right after this
    /// call), at most until the next event, a flush, the end or a second, so they carry it from the first launch on.
    /// </summary>
    public void StartSdk()
    {
        lock (_core.Gate)
        {
            _core.RequireStarted("attribution");
            if (_started)
            {
                return;
            }

            _started = true;
            var start = new AppsFlyerStart(_core.Time.GetUtcNow(), NewRequestId(), NewRequestId());
            if (_customerUserId is not null)
            {
                _core.Post(start, "the start");
                return;
            }

            _heldStart = start;
            _holdTimer = _core.Time.CreateTimer(_ => ReleaseStartHeld(), null, StartHoldLimit, Timeout.InfiniteTimeSpan);
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(eventValues);
        var values = new Dictionary<string, string>(eventValues);
        lock (_core.Gate)
        {
            _core.RequireStarted("attribution");
            PostHeldStart();
            _core.Post(new AppsFlyerInAppEvent(_core.Time.GetUtcNow(), NewRequestId(), eventName, values), $"the event {eventName}");
        }
    }

    /// <summary>Requests built from now on carry the id; it is kept for the first requests of the next launch.</summary>
    public void SetCustomerUserId(string customerUserId)
    {
        lock (_core.Gate)
        {
            var id = string.IsNullOrEmpty(customerUserId) ? null : customerUserId;
            if (id != _customerUserId)
            {
                _customerUserId = id;
                if (_core.IsStarted)
                {
                    _core.Post(new AppsFlyerCustomerUserId(_core.Time.GetUtcNow(), id), "the customer user id");
                }
            }

            PostHeldStart();
        }
    }

    /// <summary>
    /// Waits until every request so far is settled by the service (true), or until it cannot be sent now or
    /// the timeout passes (false; the requests stay in the outbox).
    /// </summary>
    public Task<bool> FlushAsync(TimeSpan timeout)
    {
        ReleaseStartHeld();
        return _core.FlushAsync(timeout);
    }

    /// <summary>
    /// Delivers everything within <paramref name="timeout"/> (one last try, even during a back-off) and stops;
    /// what is not sent by then stays in the outbox. Says what was left behind.
    /// </summary>
    public Task<ExitDelivery> CloseAsync(TimeSpan timeout) => _core.CloseAsync(timeout, PostHeldStart);

    /// <summary>Writes what is queued and stops without waiting for the service.</summary>
    public void Dispose() => _core.Dispose(PostHeldStart);

    [GeneratedRegex(@"\A[A-Za-z0-9.\-]+\z")]
    private static partial Regex AppIdForm();

    [GeneratedRegex(@"\A[a-z]+\z")]
    private static partial Regex PlatformForm();

    private static string NewRequestId() => Guid.NewGuid().ToString("D");

    private void ReleaseStartHeld()
    {
        lock (_core.Gate)
        {
            PostHeldStart();
        }
    }

    /// <summary>Call with the gate held.</summary>
    private void PostHeldStart()
    {
        _holdTimer?.Dispose();
        _holdTimer = null;
        if (_heldStart is { } start)
        {
            _heldStart = null;
            _core.Post(start, "the start");
        }
    }

    private bool HasRoute(string appId)
    {
        if (!AppIdForm().IsMatch(appId) || !PlatformForm().IsMatch(_options.Platform))
        {
            _core.Log.Warning($"no usable app id or platform is configured; nothing is sent and events are written to {_core.Files.LocalEvents}");
            return false;
        }

        return true;
    }

    private AppsFlyerUploader Uploader(HttpClient http, ClientSecret secret, string appId)
    {
        if (!AppsFlyerDevice.HasVersionForm(_options.AppVersion))
        {
            _core.Log.Warning($"the app version is not digits, dots and hyphens (at most 24); requests carry \"{AppsFlyerDevice.UnknownAppVersion}\" instead");
        }

        _route = new AppsFlyerRoute(_options.BaseAddress, _options.SandboxBaseAddress, _options.Platform, appId);
        _route.UseSandbox(_debug);
        return new AppsFlyerUploader(http, _route, secret, _core.Time, _core.Log);
    }
}
