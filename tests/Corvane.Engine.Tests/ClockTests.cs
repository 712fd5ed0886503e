using R3;

namespace Corvane.Engine.Tests;

public sealed class ClockTests
{
    [Fact]
    public void A_one_shot_timer_fires_on_the_first_frame_at_or_after_its_due_time()
    {
        var clock = new SceneClock();
        var firedAt = new List<TimeSpan>();
        Observable.Timer(TimeSpan.FromMilliseconds(50), clock.Time).Subscribe(_ => firedAt.Add(clock.Elapsed));

        clock.Advance(TimeSpan.FromMilliseconds(16));
        clock.Advance(TimeSpan.FromMilliseconds(16));
        clock.Advance(TimeSpan.FromMilliseconds(16));
        Assert.Empty(firedAt);

        clock.Advance(TimeSpan.FromMilliseconds(16));
        clock.Advance(TimeSpan.FromMilliseconds(16));

        Assert.Equal([TimeSpan.FromMilliseconds(50)], firedAt);
        Assert.Equal(0, clock.LiveTimers);
    }

    [Fact]
    public void A_periodic_timer_over_uneven_frames_keeps_its_phase()
    {
        var clock = new SceneClock();
        var firedAt = new List<double>();
        Observable.Interval(TimeSpan.FromMilliseconds(20), clock.Time).Subscribe(_ => firedAt.Add(clock.Elapsed.TotalMilliseconds));

        int[] frames = [16, 17, 33, 5, 16, 17, 33, 5];
        foreach (var frame in frames)
        {
            clock.Advance(TimeSpan.FromMilliseconds(frame));
        }

        // 142 ms in all: due at 20, 40, ... 140, each firing exactly on its slot.
        Assert.Equal([20, 40, 60, 80, 100, 120, 140], firedAt);
    }

    [Fact]
    public void Elapsed_time_through_timestamps_matches_advanced_time()
    {
        var clock = new SceneClock();
        var start = clock.Time.GetTimestamp();
        clock.Advance(TimeSpan.FromMilliseconds(1500));
        clock.Advance(TimeSpan.FromMilliseconds(250));

        Assert.Equal(TimeSpan.FromMilliseconds(1750), clock.Time.GetElapsedTime(start));
        Assert.Equal(TimeSpan.TicksPerSecond, clock.Time.TimestampFrequency);
    }

    [Fact]
    public void A_zero_due_periodic_timer_fires_at_once_then_every_period()
    {
        var clock = new SceneClock();
        var ticks = new List<double>();
        Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), clock.Time).Subscribe(_ => ticks.Add(clock.Elapsed.TotalSeconds));

        clock.Advance(TimeSpan.Zero);
        Assert.Equal([0d], ticks);

        clock.Advance(TimeSpan.FromSeconds(2.5));
        Assert.Equal([0d, 1d, 2d], ticks);
    }

    [Fact]
    public void Chained_delays_do_not_drift_with_the_frame_length()
    {
        var clock = new SceneClock();
        double endedAt = -1;
        Observable.Timer(TimeSpan.FromMilliseconds(1250), clock.Time)
            .Subscribe(_ => Observable.Timer(TimeSpan.FromMilliseconds(1700), clock.Time).Subscribe(_ => endedAt = clock.Elapsed.TotalMilliseconds));

        for (var i = 0; i < 200; i++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(33));
        }

        Assert.Equal(2950, endedAt);
    }

    [Fact]
    public void Frame_items_registered_during_a_frame_start_on_the_next()
    {
        var clock = new SceneClock();
        var frames = 0;
        Observable.EveryUpdate(clock.Frames).Take(1).Subscribe(_ => Observable.EveryUpdate(clock.Frames).Subscribe(_ => frames++));

        clock.Advance(TimeSpan.Zero);
        Assert.Equal(0, frames);
        clock.Advance(TimeSpan.Zero);
        clock.Advance(TimeSpan.Zero);
        Assert.Equal(2, frames);
    }
}
