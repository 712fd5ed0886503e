namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// What both clients share: the lock over their calls, the one worker, the key, the flush, the orderly end and
/// the HTTP client. A client adds only its service's calls, records and uploads.
/// </summary>
internal sealed class ClientCore<TCall>
    where TCall : class
{
    private readonly string _service;
    private readonly HttpClient? _givenHttp;
    private readonly TimeSpan _requestTimeout;
    private readonly string? _keptLocalBecause;
    private HttpClient? _ownHttp;
    private readonly Func<string, IJsonLinesFile> _openFile;
    private readonly WorkerBuilder _workers;

    private DeliveryWorker<TCall>? _worker;
    private ClientSecret? _secret;
    private bool _closed;

    public ClientCore(string service, AnalyticsClientOptions options, IAnalyticsLog log, TimeProvider time, Random random, HttpClient? httpClient, Func<string, IJsonLinesFile> openFile)
    {
        _service = service;
        Log = new RedactingLog(log, service);
        Time = time;
        _givenHttp = httpClient;
        _requestTimeout = options.RequestTimeout;
        _keptLocalBecause = options.KeptLocalBecause;
        Files = ClientFiles.For(service, options.DataFolder);
        _openFile = openFile;
        _workers = new WorkerBuilder(options, Files, openFile, time, random, Log);
    }

    /// <summary>Held by the client around every call, so calls reach the worker in the order they were made.</summary>
    public object Gate { get; } = new();

    public RedactingLog Log { get; }

    public TimeProvider Time { get; }

    public ClientFiles Files { get; }

    public bool IsStarted => _worker is not null;

    /// <summary>The client's device state file, opened for its record factory.</summary>
    public IJsonLinesFile OpenDeviceState() => _openFile(Files.DeviceState);

    /// <summary>
    /// Starts the worker: sending when the key has the service's form and <paramref name="canSend"/> agrees,
    /// local otherwise. A later start only takes a changed key. Call with <see cref="Gate"/> held.
    /// </summary>
    /// <returns>True on the first start.</returns>
    public bool Start(
        string? key,
        KeyForm form,
        Func<bool> canSend,
        Func<IRecordFactory<TCall>> factory,
        Func<HttpClient, ClientSecret, IBatchUploader> uploader,
        Func<OutboxRecord, LocalEventEntry> describe)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        if (_worker is not null)
        {
            ServiceKey.Renew(_secret, key, form, Log);
            return false;
        }

        if (ServiceKey.Accept(key, form, _keptLocalBecause, Files.LocalEvents, Log) is { } usable && canSend())
        {
            _secret = new ClientSecret(usable);
            Log.Protect(_secret);
            _worker = _workers.Sending(factory(), uploader(Http(), _secret), describe);
        }
        else
        {
            _worker = _workers.Local(factory(), _service, describe);
        }

        return true;
    }

    /// <summary>Throws when the client was not started: its calls would have nowhere to go. Call with <see cref="Gate"/> held.</summary>
    public void RequireStarted(string client)
    {
        if (_worker is null)
        {
            throw new InvalidOperationException($"The {client} client must be initialised before it records events.");
        }
    }

    /// <summary>Hands a call to the worker; says so in the log when the client has already stopped.</summary>
    public void Post(TCall call, string what)
    {
        if (_worker?.Post(call) != true)
        {
            Log.Warning($"the client has stopped; {what} is not recorded");
        }
    }

    public Task<bool> FlushAsync(TimeSpan timeout)
    {
        DeliveryWorker<TCall>? worker;
        lock (Gate)
        {
            worker = _worker;
        }

        return worker?.FlushAsync(timeout) ?? Task.FromResult(true);
    }

    /// <summary>
    /// Runs <paramref name="last"/> (the client's closing calls), delivers everything within
    /// <paramref name="timeout"/> (one last try even during a back-off) and stops; what is not sent by then stays
    /// in the outbox.
    /// </summary>
    public async Task<ExitDelivery> CloseAsync(TimeSpan timeout, Action? last = null)
    {
        if (Close(last) is not { } worker)
        {
            return new ExitDelivery(Waiting: 0, Lost: 0);
        }

        var delivered = await worker.CloseAsync(timeout).ConfigureAwait(false);
        ReleaseHttp();
        return delivered;
    }

    /// <summary>Runs <paramref name="last"/>, writes what is queued and stops without waiting for the service.</summary>
    public void Dispose(Action? last = null)
    {
        if (Close(last) is { } worker)
        {
            worker.Dispose();
            ReleaseHttp();
        }
    }

    private DeliveryWorker<TCall>? Close(Action? last)
    {
        lock (Gate)
        {
            if (_closed)
            {
                return null;
            }

            _closed = true;
            if (_worker is null)
            {
                // A start that failed after making the HTTP client left it here.
                ReleaseHttp();
                return null;
            }

            last?.Invoke();
            return _worker;
        }
    }

    // Made only for a client that sends: without a key the HTTP stack (a few megabytes) is never loaded.
    private HttpClient Http() => _givenHttp ?? (_ownHttp ??= new HttpClient { Timeout = _requestTimeout });

    private void ReleaseHttp() => _ownHttp?.Dispose();
}
