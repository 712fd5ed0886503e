namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class RetryPolicyTests
{
    [Theory]
    [InlineData(1, 0.0, 1_000)]
    [InlineData(1, 0.999, 1_999)]
    [InlineData(2, 0.0, 2_000)]
    [InlineData(4, 0.5, 12_000)]
    [InlineData(10, 0.0, 30_000)]
    [InlineData(1000, 0.999, 59_970)]
    public void The_wait_doubles_per_failure_up_to_the_cap_and_the_jitter_takes_at_most_half(int failures, double draw, int expectedMs)
    {
        var policy = new RetryPolicy(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(60), new FixedRandom(draw));

        Assert.Equal(expectedMs, policy.DelayFor(failures).TotalMilliseconds, precision: 0);
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(30, 30)]
    [InlineData(86_400, 3_600)]
    public void A_requested_pause_is_honoured_within_sane_bounds(int requestedSeconds, int expectedSeconds) =>
        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), RetryPolicy.Pause(TimeSpan.FromSeconds(requestedSeconds)));
}
