using System.Threading.Channels;

namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// The one background task of a client. Calls arrive through a channel, so the game's thread never waits for
/// the disk or the network; the worker turns them into records, writes them to the outbox (or the local event
/// file) and, when sending, uploads them in batches, removing each record only once the service settled it.
/// </summary>
internal sealed class DeliveryWorker<TCall> : IDisposable
    where TCall : class
{
    private static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(10);

    private readonly Channel<WorkItem<TCall>> _channel = Channel.CreateUnbounded<WorkItem<TCall>>(
        new UnboundedChannelOptions { SingleReader = true });

    private readonly IRecordFactory<TCall> _factory;
    private readonly RecordStore _store;
    private readonly RemoteDelivery? _remote;
    private readonly TimeProvider _time;
    private readonly RedactingLog _log;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<OutboxRecord> _pending = [];
    private readonly List<TaskCompletionSource<bool>> _flushWaiters = [];
    private readonly Task _run;

    private readonly DeliverySchedule? _schedule;
    private ExitDelivery _exit = new(Waiting: 0, Lost: 0);

    /// <param name="name">The event a record holds, in a word, for the warning that names what was lost.</param>
    public DeliveryWorker(IRecordFactory<TCall> factory, IRecordWriter writer, RemoteDelivery? remote, TimeProvider time, RedactingLog log, Func<OutboxRecord, string> name)
    {
        _factory = factory;
        _store = new RecordStore(writer, remote, log, name);
        _remote = remote;
        _time = time;
        _log = log;
        _schedule = remote is null ? null : new DeliverySchedule(remote.Settings, remote.Policy);
        _run = Task.Run(RunAsync);
    }

    /// <summary>Hands a call to the worker; false once the worker has stopped.</summary>
    public bool Post(TCall call) => _channel.Writer.TryWrite(new WorkItem<TCall>(call, null));

    /// <summary>
    /// Completes with true once everything posted before is written and, when sending, accepted by the
    /// service; with false when the service cannot be reached now (the worker is waiting to retry), when the
    /// timeout passes or when the worker has stopped. Nothing is lost either way: it stays in the outbox.
    /// </summary>
    public Task<bool> FlushAsync(TimeSpan timeout) => FlushAsync(timeout, lastTry: false);

    /// <summary>
    /// Delivers what is queued within <paramref name="timeout"/>, then stops; what is not sent by then stays in
    /// the outbox. A back-off of the worker's own does not hold the last try back (a pause the service asked for
    /// does).
    /// </summary>
    public async Task<ExitDelivery> CloseAsync(TimeSpan timeout)
    {
        await FlushAsync(timeout, lastTry: true).ConfigureAwait(false);
        Dispose();
        return _exit;
    }

    private async Task<bool> FlushAsync(TimeSpan timeout, bool lastTry)
    {
        var waiter = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_channel.Writer.TryWrite(new WorkItem<TCall>(null, waiter, lastTry)))
        {
            return false;
        }

        try
        {
            return await waiter.Task.WaitAsync(timeout, _time).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Writes what is queued, abandons an upload under way and stops; unsent records stay in the outbox.</summary>
    public void Dispose()
    {
        if (_channel.Writer.TryComplete())
        {
            _stop.Cancel();
            if (!_run.Wait(ShutdownWait))
            {
                // Still inside a disk call: its files and token stay with it; the process is ending anyway.
                _log.Warning("the background writer did not stop in time");
                return;
            }

            _store.Dispose();
            _stop.Dispose();
        }
    }

    private async Task RunAsync()
    {
        try
        {
            await DeliverAsync().ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            // A worker that died quietly would let calls pile up unseen; refuse them instead, visibly.
            _channel.Writer.TryComplete();
            _log.Warning($"the background writer stopped: {exception.Message}; what is in the outbox stays there");
            _exit = new ExitDelivery(Waiting: _remote is null ? 0 : _pending.Count - _store.Unwritten, Lost: _store.Unwritten);
            foreach (var waiter in _flushWaiters)
            {
                waiter.TrySetResult(false);
            }
        }
    }

    private async Task DeliverAsync()
    {
        Open();
        Task<bool>? callsReady = null;
        Task<UploadResult>? upload = null;
        IReadOnlyList<OutboxRecord> uploading = [];
        while (true)
        {
            if (Drain())
            {
                break;
            }

            if (upload is { IsCompleted: true })
            {
                Apply(uploading, Outcome(upload));
                upload = null;
            }

            var sendable = upload is null && _remote is not null ? _factory.Sendable(_pending) : [];
            if (sendable.Count > 0 && _schedule!.ShouldUpload(_time.GetUtcNow(), _flushWaiters.Count > 0))
            {
                uploading = sendable.Take(_schedule.BatchLimit).ToList();
                upload = _remote!.Uploader.UploadAsync(uploading, _stop.Token);
                continue;
            }

            SettleFlushWaiters(uploadInFlight: upload is not null, held: sendable.Count == 0);
            callsReady ??= _channel.Reader.WaitToReadAsync().AsTask();
            await WaitForWorkAsync(callsReady, upload, wake: sendable.Count > 0 ? _schedule!.NextWake() : null).ConfigureAwait(false);
            if (callsReady.IsCompleted)
            {
                callsReady = null;
            }
        }

        await FinishUploadAsync(uploading, upload).ConfigureAwait(false);
        Finish();
        foreach (var waiter in _flushWaiters)
        {
            waiter.TrySetResult(_pending.Count == 0);
        }
    }

    private void Open()
    {
        _pending.AddRange(_store.Load());
        try
        {
            _factory.Open(_pending);
        }
        catch (Exception exception)
        {
            _log.Warning($"could not open the client state: {exception.Message}");
        }

        if (_pending.Count > 0)
        {
            _log.Info($"{_pending.Count} event(s) left by an earlier run are queued");
            _schedule!.Loaded(_pending.Count, _time.GetUtcNow());
        }

        // What the spare holds goes back into the outbox when it takes it.
        _store.WriteHeld(_pending);
    }

    /// <summary>Takes every waiting call, writes its records with one flush to disk; true once the channel is closed and empty.</summary>
    private bool Drain()
    {
        var records = new List<OutboxRecord>();
        while (_channel.Reader.TryRead(out var item))
        {
            if (item.FlushWaiter is { } waiter)
            {
                _flushWaiters.Add(waiter);
                if (item.LastTry)
                {
                    _schedule?.AllowLastTry(_time.GetUtcNow());
                }

                continue;
            }

            try
            {
                records.AddRange(_factory.ToRecords(item.Call!));
            }
            catch (Exception exception)
            {
                _log.Warning($"could not record a call: {exception.Message}");
            }
        }

        if (records.Count > 0)
        {
            Store(records);
        }

        return _channel.Reader.Completion.IsCompleted;
    }

    private void Store(List<OutboxRecord> records)
    {
        if (_remote is not null)
        {
            _schedule!.Added(records.Count, _time.GetUtcNow());
            _pending.AddRange(records);
        }

        _store.Add(records, _pending);
    }

    /// <summary>The last word at exit: what is held in memory is written, kept aside, or named as lost.</summary>
    private void Finish()
    {
        var lost = _store.Finish(_pending);
        _exit = new ExitDelivery(Waiting: _remote is null ? 0 : _pending.Count - lost, Lost: lost);
    }

    private UploadResult Outcome(Task<UploadResult> upload)
    {
        if (upload.IsCompletedSuccessfully)
        {
            return upload.Result;
        }

        // Abandoned because the client is stopping: an orderly end, not a failure; the records stay in the outbox.
        if (_stop.IsCancellationRequested && (upload.IsCanceled || upload.Exception?.GetBaseException() is OperationCanceledException))
        {
            return UploadResult.RetryLater("the client is stopping");
        }

        var problem = upload.Exception?.GetBaseException().Message ?? "cancelled";
        _log.Warning($"an upload failed: {problem}");
        return UploadResult.RetryLater(problem);
    }

    private void Apply(IReadOnlyList<OutboxRecord> batch, UploadResult result)
    {
        if (result.SettledIds.Count > 0)
        {
            var settled = result.SettledIds.ToHashSet(StringComparer.Ordinal);
            var accepted = result.Accepted.ToHashSet(StringComparer.Ordinal);
            TellAccepted(batch.Where(record => accepted.Contains(record.Id)).ToList());
            _pending.RemoveAll(record => settled.Contains(record.Id));
            _store.Settled(settled, _pending);
        }

        var schedule = _schedule!;
        var failuresBefore = schedule.FailuresInARow;
        var limitBefore = schedule.BatchLimit;
        var wait = schedule.Settle(batch.Count, result, _pending.Count, _time.GetUtcNow());
        if (wait is { } pause)
        {
            // One warning per outage, whatever the logging switch says; the retries after it are informational.
            var line = $"{_pending.Count} event(s) wait; next try in {pause.TotalSeconds:0.#} s";
            if (failuresBefore == 0)
            {
                _log.Warning($"the service cannot take events now ({result.Problem ?? "no answer"}); {line}");
            }
            else
            {
                _log.Info(line);
            }
        }
        else if (failuresBefore > 0)
        {
            _log.Info($"the service takes events again after {failuresBefore} failed tr{(failuresBefore == 1 ? "y" : "ies")}");
        }

        if (schedule.BatchLimit < limitBefore)
        {
            _log.Info($"the service refused {batch.Count} events at once; sending {schedule.BatchLimit} at a time");
        }
    }

    private void TellAccepted(IReadOnlyList<OutboxRecord> accepted)
    {
        if (accepted.Count == 0)
        {
            return;
        }

        try
        {
            _factory.Accepted(accepted);
        }
        catch (Exception exception)
        {
            _log.Warning($"could not note what the service accepted: {exception.Message}");
        }
    }

    private void SettleFlushWaiters(bool uploadInFlight, bool held)
    {
        if (_flushWaiters.Count == 0 || uploadInFlight)
        {
            return;
        }

        bool? delivered = _pending.Count == 0 ? true
            : held || (_schedule is { } schedule && schedule.IsWaiting(_time.GetUtcNow())) ? false
            : null;
        if (delivered is not { } outcome)
        {
            return;
        }

        foreach (var waiter in _flushWaiters)
        {
            waiter.TrySetResult(outcome);
        }

        _flushWaiters.Clear();
    }

    private async Task WaitForWorkAsync(Task<bool> callsReady, Task<UploadResult>? upload, DateTimeOffset? wake)
    {
        using var wakeCancel = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        var waits = new List<Task>(3) { callsReady };
        if (upload is not null)
        {
            waits.Add(upload);
        }
        else if (wake is { } moment)
        {
            var delay = moment - _time.GetUtcNow();
            waits.Add(Task.Delay(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, _time, wakeCancel.Token));
        }

        await Task.WhenAny(waits).ConfigureAwait(false);
        await wakeCancel.CancelAsync().ConfigureAwait(false);
    }

    private async Task FinishUploadAsync(IReadOnlyList<OutboxRecord> batch, Task<UploadResult>? upload)
    {
        if (upload is null)
        {
            return;
        }

        try
        {
            // An answer that arrived before the stop still counts: those records were accepted.
            var result = await upload.ConfigureAwait(false);
            Apply(batch, result);
        }
        catch (Exception exception)
        {
            _log.Info($"an upload of {batch.Count} event(s) was cut short ({exception.GetBaseException().Message}); they stay in the outbox");
        }
    }
}
