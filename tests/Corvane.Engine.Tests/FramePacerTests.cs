using Xunit;

namespace Corvane.Engine.Tests;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Refresh = FramePacer.IntervalFor(60);

    [Fact]
    public void Where_presents_return_at_once_each_frame_waits_for_its_slot_and_a_late_one_starts_the_schedule_again()
    {
        var pacer = new FramePacer(Refresh);
        var now = TimeSpan.Zero;
        for (var frame = 0; frame < FramePacer.ProbeFrames; frame++)
        {
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now, TimeSpan.FromMilliseconds(0.2)));
            now += TimeSpan.FromMilliseconds(2);
        }

        Assert.False(pacer.VsyncHonoured);
        var probeEnd = now - TimeSpan.FromMilliseconds(2);

        // A 2 ms frame waits out the rest of its refresh.
        now = probeEnd + TimeSpan.FromMilliseconds(2);
        Assert.Equal(probeEnd + Refresh - now, pacer.AfterPresent(now, TimeSpan.Zero));

        // Woken a little late, the next slot is still counted from the schedule, not from the wake-up.
        now = probeEnd + Refresh + TimeSpan.FromMilliseconds(3);
        Assert.Equal(probeEnd + (2 * Refresh) - now, pacer.AfterPresent(now, TimeSpan.Zero));

        // A frame that overran by a whole refresh does not rush to catch up.
        now = probeEnd + (5 * Refresh);
        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now, TimeSpan.Zero));
        Assert.Equal(Refresh - TimeSpan.FromMilliseconds(1), pacer.AfterPresent(now + TimeSpan.FromMilliseconds(1), TimeSpan.Zero));
    }

    [Fact]
    public void Where_presents_block_for_most_of_a_refresh_the_driver_paces_the_loop()
    {
        var pacer = new FramePacer(Refresh);
        var now = TimeSpan.Zero;
        for (var frame = 0; frame < FramePacer.ProbeFrames + 5; frame++)
        {
            now += Refresh;
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now, Refresh * 0.9));
        }

        Assert.True(pacer.VsyncHonoured);
    }

    [Theory]
    [InlineData(60, 166_666)]
    [InlineData(144, 69_444)]
    [InlineData(0, 166_666)]
    public void A_display_that_does_not_say_its_rate_counts_as_sixty_hertz(int hertz, long ticks) =>
        Assert.Equal(TimeSpan.FromTicks(ticks), FramePacer.IntervalFor(hertz));
}
