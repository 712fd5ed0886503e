namespace Corvane.Engine;

/// <summary>
/// A time source that only moves when the host advances it. Timers fire in due order; each fires with the
/// clock set to its own due time, so chained delays never drift, and periodic timers keep their phase.
/// </summary>
public sealed class ManualTimeProvider : TimeProvider, IDisposable
{
    private static readonly DateTimeOffset Epoch = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly List<ManualTimer> _scheduled = [];
    private readonly Action<Exception> _onError;
    private long _elapsedTicks;
    private long _nextSequence;

    public ManualTimeProvider(Action<Exception>? onError = null) => _onError = onError ?? (_ => { });

    public TimeSpan Elapsed => TimeSpan.FromTicks(_elapsedTicks);

    /// <summary>Timers that are still due to fire.</summary>
    public int ActiveTimerCount => _scheduled.Count;

    public bool IsDisposed { get; private set; }

    /// <summary>Time until the next timer falls due (zero when one is due already), or null when none is set.</summary>
    public TimeSpan? UntilNextDue
    {
        get
        {
            long? next = null;
            foreach (var timer in _scheduled)
            {
                if (next is null || timer.DueTicks < next)
                {
                    next = timer.DueTicks;
                }
            }

            return next is { } due ? TimeSpan.FromTicks(Math.Max(0, due - _elapsedTicks)) : null;
        }
    }

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(_elapsedTicks);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _elapsedTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time forward, firing every timer that falls due on the way.</summary>
    public void Advance(TimeSpan delta)
    {
        if (delta < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(delta), "Time cannot go backwards.");
        }

        var target = _elapsedTicks + delta.Ticks;
        while (!IsDisposed)
        {
            var next = NextDue(target);
            if (next is null)
            {
                break;
            }

            _elapsedTicks = Math.Max(_elapsedTicks, next.DueTicks);
            next.Fire();
        }

        _elapsedTicks = Math.Max(_elapsedTicks, target);
    }

    /// <summary>Stops every timer for good; later timers are created dead.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        foreach (var timer in _scheduled)
        {
            timer.MarkUnscheduled();
        }

        _scheduled.Clear();
    }

    internal void Schedule(ManualTimer timer, long dueTicks)
    {
        if (IsDisposed)
        {
            return;
        }

        timer.DueTicks = dueTicks;
        timer.Sequence = _nextSequence++;
        if (!timer.IsScheduled)
        {
            timer.IsScheduled = true;
            _scheduled.Add(timer);
        }
    }

    internal void Unschedule(ManualTimer timer)
    {
        if (timer.IsScheduled)
        {
            timer.IsScheduled = false;
            _scheduled.Remove(timer);
        }
    }

    internal void Report(Exception error) => _onError(error);

    internal long Now => _elapsedTicks;

    private ManualTimer? NextDue(long target)
    {
        ManualTimer? best = null;
        foreach (var timer in _scheduled)
        {
            if (timer.DueTicks <= target && (best is null || timer.DueTicks < best.DueTicks || (timer.DueTicks == best.DueTicks && timer.Sequence < best.Sequence)))
            {
                best = timer;
            }
        }

        return best;
    }
}
