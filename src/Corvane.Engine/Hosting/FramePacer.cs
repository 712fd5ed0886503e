namespace Corvane.Engine;

/// <summary>
/// Keeps a window at its display's refresh rate. The first frames are presented without waiting while the time
/// each present takes is measured: a driver that honours vsync blocks there for most of a refresh, and then the
/// present alone paces the loop. Otherwise every frame waits for its slot on a fixed schedule, one refresh apart
/// (a frame that ran late starts the schedule again from itself instead of rushing to catch up).
/// </summary>
public sealed class FramePacer
{
    /// <summary>How many frames are measured before the choice is made.</summary>
    public const int ProbeFrames = 8;

    /// <summary>A present taking this share of a refresh or more (median of the probe) means vsync is honoured.</summary>
    public const double VsyncShare = 0.4;

    private readonly TimeSpan[] _probe = new TimeSpan[ProbeFrames];
    private int _probed;
    private TimeSpan _slot;

    public FramePacer(TimeSpan interval)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(interval, TimeSpan.Zero);
        Interval = interval;
    }

    /// <summary>One refresh of the display.</summary>
    public TimeSpan Interval { get; }

    /// <summary>Whether the driver paces the presents itself; null while the first frames are measured.</summary>
    public bool? VsyncHonoured { get; private set; }

    /// <summary>The refresh interval of a display of <paramref name="hertz"/> (60 Hz when the display does not say).</summary>
    public static TimeSpan IntervalFor(int hertz) => TimeSpan.FromTicks(TimeSpan.TicksPerSecond / (hertz > 0 ? hertz : 60));

    /// <summary>
    /// Called after each present with the time on a steady clock and how long the present took; returns how long to
    /// wait before the next frame starts.
    /// </summary>
    public TimeSpan AfterPresent(TimeSpan now, TimeSpan presentTook)
    {
        if (VsyncHonoured is null)
        {
            _probe[_probed++] = presentTook;
            if (_probed == ProbeFrames)
            {
                Array.Sort(_probe);
                VsyncHonoured = _probe[ProbeFrames / 2] >= Interval * VsyncShare;
                _slot = now;
            }

            return TimeSpan.Zero;
        }

        if (VsyncHonoured == true)
        {
            return TimeSpan.Zero;
        }

        _slot += Interval;
        if (_slot <= now)
        {
            _slot = now;
            return TimeSpan.Zero;
        }

        return _slot - now;
    }
}
