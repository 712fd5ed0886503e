namespace Corvane.Engine;

/// <summary>
/// Keeps a window at its display's refresh rate. A driver that honours vsync holds every present until the next
/// refresh, and then nothing more is needed; so the pacer waits for nothing until frames show that nobody holds
/// them: a few in a row come faster than the display can show them (after the first frames, which a driver may let
/// through at once while it fills its queue of buffers). From then on every frame waits for its slot
/// on a fixed schedule, one refresh apart (a frame that ran late starts the schedule again from itself instead
/// of rushing to catch up). The time a present takes says nothing here: under a software rasteriser it is the
/// drawing itself.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How many frames in a row must come too fast before the timed cap is taken up.</summary>
    public const int FastFramesToCap = 3;

    /// <summary>The first frames are not judged: a driver may let them through at once while its buffers fill.</summary>
    public const int UnjudgedFrames = 10;

    /// <summary>A frame this share of a refresh after the one before came faster than a paced display shows them.</summary>
    public const double FastShare = 0.75;

    private TimeSpan? _previous;
    private int _frames;
    private int _fastInARow;
    private TimeSpan _slot;

    public FramePacer(TimeSpan interval)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(interval, TimeSpan.Zero);
        Interval = interval;
    }

    /// <summary>One refresh of the display.</summary>
    public TimeSpan Interval { get; }

    /// <summary>Whether frames are held to the refresh rate by a timed wait (the driver does not hold them).</summary>
    public bool Capped { get; private set; }

    /// <summary>The refresh interval of a display of <paramref name="hertz"/> (60 Hz when the display does not say).</summary>
    public static TimeSpan IntervalFor(int hertz) => TimeSpan.FromTicks(TimeSpan.TicksPerSecond / (hertz > 0 ? hertz : 60));

    /// <summary>Called after each present with the time on a steady clock; returns how long to wait before the next frame starts.</summary>
    public TimeSpan AfterPresent(TimeSpan now)
    {
        if (Capped)
        {
            _slot += Interval;
            if (_slot <= now)
            {
                _slot = now;
                return TimeSpan.Zero;
            }

            return _slot - now;
        }

        var fast = ++_frames > UnjudgedFrames && _previous is { } previous && now - previous < Interval * FastShare;
        _previous = now;
        _fastInARow = fast ? _fastInARow + 1 : 0;
        if (_fastInARow < FastFramesToCap)
        {
            return TimeSpan.Zero;
        }

        Capped = true;
        _slot = now;
        return TimeSpan.Zero;
    }
}
