namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// When the worker sends and how much: the records waiting, the moment the oldest of them is due, the earliest
/// next attempt after a failure, the most records one upload may carry after the service found a batch too
/// large, and the failures in a row that set the back-off. Driven only by the worker; every moment is passed in.
/// </summary>
internal sealed class DeliverySchedule(DeliverySettings settings, RetryPolicy policy)
{
    public int PendingCount { get; private set; }

    /// <summary>When the oldest waiting record is sent even without a full batch.</summary>
    public DateTimeOffset DueAt { get; private set; } = DateTimeOffset.MaxValue;

    /// <summary>No upload starts before this moment (a back-off or a pause the service asked for).</summary>
    public DateTimeOffset NextAttemptAt { get; private set; } = DateTimeOffset.MinValue;

    /// <summary>The most records one upload carries now.</summary>
    public int BatchLimit { get; private set; } = settings.BatchSize;

    public int FailuresInARow { get; private set; }

    // The wait before the next attempt was asked for by the service, not computed here.
    private bool _pauseRequested;

    /// <summary>Records an earlier run left: they are due at once.</summary>
    public void Loaded(int count, DateTimeOffset now)
    {
        if (count > 0)
        {
            PendingCount += count;
            DueAt = DueAt < now ? DueAt : now;
        }
    }

    /// <summary>New records: the first of a quiet queue starts the wait for a full batch.</summary>
    public void Added(int count, DateTimeOffset now)
    {
        if (count <= 0)
        {
            return;
        }

        if (PendingCount == 0)
        {
            DueAt = now + settings.FlushInterval;
        }

        PendingCount += count;
    }

    /// <summary>
    /// At exit: the back-off computed here no longer holds the next upload back, so the run ends with one attempt. A
    /// pause the service asked for is kept.
    /// </summary>
    public void AllowLastTry(DateTimeOffset now)
    {
        if (!_pauseRequested && NextAttemptAt > now)
        {
            NextAttemptAt = now;
        }
    }

    /// <summary>Whether an upload starts now; a flush asked for sends what waits without waiting for its due time.</summary>
    public bool ShouldUpload(DateTimeOffset now, bool flushRequested) =>
        PendingCount > 0 && now >= NextAttemptAt && (PendingCount >= BatchLimit || flushRequested || now >= DueAt);

    /// <summary>Whether the worker is sitting out a back-off, so a flush can be told at once that nothing goes now.</summary>
    public bool IsWaiting(DateTimeOffset now) => PendingCount > 0 && now < NextAttemptAt;

    /// <summary>The moment an upload becomes due without any new call; null when nothing waits.</summary>
    public DateTimeOffset? NextWake() =>
        PendingCount == 0 ? null
        : PendingCount >= BatchLimit ? NextAttemptAt
        : NextAttemptAt > DueAt ? NextAttemptAt : DueAt;

    /// <summary>
    /// Takes the outcome of an upload of <paramref name="sent"/> records, after which <paramref name="stillPending"/>
    /// wait; returns the wait before the next try, if any.
    /// </summary>
    public TimeSpan? Settle(int sent, UploadResult result, int stillPending, DateTimeOffset now)
    {
        PendingCount = stillPending;
        var followUp = result.FollowUp == UploadFollowUp.Continue && result.SettledIds.Count == 0
            ? UploadFollowUp.RetryLater
            : result.FollowUp;
        switch (followUp)
        {
            case UploadFollowUp.Split:
                BatchLimit = Math.Max(1, sent / 2);
                return null;
            case UploadFollowUp.RetryLater:
                FailuresInARow++;
                _pauseRequested = result.RetryAfter is not null;
                var wait = result.RetryAfter is { } requested ? RetryPolicy.Pause(requested) : policy.DelayFor(FailuresInARow);
                NextAttemptAt = now + wait;

                // What was tried was already due; the retry goes at the computed moment, not at a later due time.
                DueAt = now;
                return wait;
            default:
                FailuresInARow = 0;
                _pauseRequested = false;
                NextAttemptAt = DateTimeOffset.MinValue;

                // The limit a too-large batch set grows back with every success, up to the configured size.
                BatchLimit = PendingCount == 0 ? settings.BatchSize : Math.Min(settings.BatchSize, BatchLimit * 2);
                return null;
        }
    }
}
