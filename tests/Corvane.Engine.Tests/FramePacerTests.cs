namespace Corvane.Engine.Tests;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Refresh = FramePacer.IntervalFor(60);
    private static readonly TimeSpan Fast = TimeSpan.FromMilliseconds(2);

    [Fact]
    public void Frames_that_come_faster_than_the_display_shows_them_are_capped_to_one_slot_a_refresh()
    {
        var pacer = new FramePacer(Refresh);
        var now = TimeSpan.Zero;
        for (var frame = 1; frame < FramePacer.UnjudgedFrames + FramePacer.FastFramesToCap; frame++)
        {
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now));
            Assert.False(pacer.Capped);
            now += Fast;
        }

        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now));
        now += Fast;

        Assert.True(pacer.Capped);
        var start = now - Fast;

        // A 2 ms frame waits out the rest of its refresh.
        Assert.Equal(start + Refresh - now, pacer.AfterPresent(now));

        // Woken a little late, the next slot is still counted from the schedule, not from the wake-up.
        now = start + Refresh + TimeSpan.FromMilliseconds(3);
        Assert.Equal(start + (2 * Refresh) - now, pacer.AfterPresent(now));

        // A frame that overran by whole refreshes does not rush to catch up.
        now = start + (5 * Refresh);
        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now));
        Assert.Equal(Refresh - TimeSpan.FromMilliseconds(1), pacer.AfterPresent(now + TimeSpan.FromMilliseconds(1)));
    }

    [Theory]
    [InlineData(16.7, 16.6, 16.8, 16.7, 33.3, 16.6)]
    [InlineData(2.0, 2.0, 30.0, 2.0, 2.0, 30.0)]
    [InlineData(25.0, 40.0, 31.0, 28.0, 22.0, 35.0)]
    public void Frames_held_by_vsync_or_slower_than_the_display_are_never_made_to_wait(params double[] periods)
    {
        var pacer = new FramePacer(Refresh);
        var now = TimeSpan.Zero;
        for (var frame = 0; frame <= FramePacer.UnjudgedFrames; frame++)
        {
            now += Refresh;
            pacer.AfterPresent(now);
        }

        foreach (var period in periods)
        {
            now += TimeSpan.FromMilliseconds(period);
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now));
        }

        Assert.False(pacer.Capped);
    }

    [Theory]
    [InlineData(60, 166_666)]
    [InlineData(144, 69_444)]
    [InlineData(0, 166_666)]
    public void A_display_that_does_not_say_its_rate_counts_as_sixty_hertz(int hertz, long ticks) =>
        Assert.Equal(TimeSpan.FromTicks(ticks), FramePacer.IntervalFor(hertz));
}
