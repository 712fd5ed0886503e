namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Exponential back-off with jitter: the n-th failure in a row waits between half and all of
/// base × 2^(n−1), capped. The jitter keeps many games from retrying in step after an outage.
/// </summary>
internal sealed class RetryPolicy(TimeSpan baseDelay, TimeSpan maxDelay, Random random)
{
    // A service asking for a longer pause than this is most likely wrong; an hour still honours it in spirit.
    private static readonly TimeSpan LongestPause = TimeSpan.FromHours(1);

    // "Retry after 0 s" must not turn into a tight loop against a busy service.
    private static readonly TimeSpan ShortestPause = TimeSpan.FromSeconds(1);

    public TimeSpan DelayFor(int failuresInARow)
    {
        var exponent = Math.Clamp(failuresInARow - 1, 0, 30);
        var ceiling = Math.Min(baseDelay.TotalMilliseconds * Math.Pow(2, exponent), maxDelay.TotalMilliseconds);
        double share;
        lock (random)
        {
            share = random.NextDouble();
        }

        return TimeSpan.FromMilliseconds(ceiling / 2 * (1 + share));
    }

    public static TimeSpan Pause(TimeSpan requested) =>
        requested < ShortestPause ? ShortestPause : requested > LongestPause ? LongestPause : requested;
}
