namespace Corvane.Engine;

internal sealed class ManualTimer : ITimer
{
    private readonly ManualTimeProvider _owner;
    private readonly TimerCallback _callback;
    private readonly object? _state;
    private long _periodTicks;
    private bool _disposed;

    public ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state)
    {
        _owner = owner;
        _callback = callback;
        _state = state;
    }

    public long DueTicks { get; set; }

    public long Sequence { get; set; }

    public bool IsScheduled { get; set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (_disposed)
        {
            return false;
        }

        _periodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            _owner.Unschedule(this);
        }
        else
        {
            _owner.Schedule(this, _owner.Now + Math.Max(0, dueTime.Ticks));
        }

        return true;
    }

    public void Fire()
    {
        if (_periodTicks > 0)
        {
            // Keep the phase: the next firing is one period after this one was due, not after now.
            _owner.Schedule(this, DueTicks + _periodTicks);
        }
        else
        {
            _owner.Unschedule(this);
        }

        try
        {
            _callback(_state);
        }
        catch (Exception error)
        {
            _owner.Report(error);
        }
    }

    public void MarkUnscheduled() => IsScheduled = false;

    public void Dispose()
    {
        _disposed = true;
        _owner.Unschedule(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
