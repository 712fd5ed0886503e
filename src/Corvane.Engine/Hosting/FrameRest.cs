namespace Corvane.Engine;

/// <summary>
/// How long a window host may wait before its next frame, and how much scene time that frame covers. While
/// anything needs frames the loop keeps the display's pace; on a screen at rest it waits for input or the next
/// timer instead, for at most <see cref="LongestRest"/>, and the frame after the wait moves the clock by the whole
/// time that passed, so the timers due meanwhile fire in order, each at its own due time.
/// </summary>
public static class FrameRest
{
    /// <summary>
    /// The longest wait at rest: only a guard, since input, posted work, timers and frame streams all end or prevent
    /// a wait, so nothing known changes the scene without telling the loop. Each wake-up costs a frame recorded and
    /// compared (about half a millisecond of processor time cold), so it is rare; SDL's own event wait looks at the
    /// display every three seconds anyway.
    /// </summary>
    public static readonly TimeSpan LongestRest = TimeSpan.FromMinutes(1);

    /// <summary>A frame longer than its planned wait by more than this (a stall, a dragged window) is counted as if it was not, so timers never leap.</summary>
    public static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(100);

    /// <summary>The wait before the next frame: <paramref name="paced"/> (the display's pace) unless the scene is at rest.</summary>
    public static TimeSpan Wait(in RestState state, TimeSpan paced)
    {
        if (paced < TimeSpan.Zero)
        {
            paced = TimeSpan.Zero;
        }

        if (state.FramesWanted || state.WorkWaiting || state.Scripted)
        {
            return paced;
        }

        var wait = state.UntilNextTimer is { } due && due < LongestRest ? due : LongestRest;
        return wait < paced ? paced : wait;
    }

    /// <summary>
    /// The scene time a frame covers: the real time since the frame before started, up to <see cref="LongestFrame"/>,
    /// or after a longer planned wait (from the start of the frame before) up to that wait plus <see cref="LongestFrame"/>.
    /// </summary>
    public static TimeSpan FrameTime(TimeSpan sincePrevious, TimeSpan plannedWait)
    {
        if (sincePrevious <= TimeSpan.Zero)
        {
            return TimeSpan.Zero;
        }

        var longest = plannedWait > LongestFrame ? plannedWait + LongestFrame : LongestFrame;
        return sincePrevious < longest ? sincePrevious : longest;
    }
}
