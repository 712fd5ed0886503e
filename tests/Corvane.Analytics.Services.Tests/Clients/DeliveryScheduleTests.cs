namespace Corvane.Analytics.Services.Tests.Clients;

public sealed class DeliveryScheduleTests
{
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 9.9, false, false)]
    [InlineData(1, 10, false, true)]
    [InlineData(10, 0, false, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(0, 60, true, false)]
    public void New_records_go_when_the_batch_is_full_when_the_oldest_is_due_or_when_a_flush_asks(int added, double atSeconds, bool flush, bool uploads)
    {
        var schedule = Schedule();
        schedule.Added(added, Start);

        Assert.Equal(uploads, schedule.ShouldUpload(Start.AddSeconds(atSeconds), flush));
    }

    [Fact]
    public void Records_left_by_an_earlier_run_are_due_at_once_and_a_quiet_queue_starts_its_wait_afresh()
    {
        var schedule = Schedule();
        schedule.Loaded(2, Start);
        Assert.True(schedule.ShouldUpload(Start, flushRequested: false));

        schedule.Settle(2, Settled(2), stillPending: 0, Start);
        schedule.Added(1, Start.AddSeconds(30));
        Assert.Equal(Start.AddSeconds(40), schedule.NextWake());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(7.0, false)]
    public void At_exit_the_own_back_off_gives_way_to_one_last_try_and_a_pause_the_service_asked_for_does_not(double? retryAfterSeconds, bool triesNow)
    {
        var schedule = Schedule();
        schedule.Added(3, Start);
        var retryAfter = retryAfterSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : (TimeSpan?)null;
        schedule.Settle(3, UploadResult.RetryLater("answered 503", retryAfter), stillPending: 3, Start);
        Assert.False(schedule.ShouldUpload(Start.AddSeconds(0.5), flushRequested: true));

        schedule.AllowLastTry(Start.AddSeconds(0.5));

        Assert.Equal(triesNow, schedule.ShouldUpload(Start.AddSeconds(0.5), flushRequested: true));
        schedule.Settle(3, UploadResult.RetryLater("answered 503"), stillPending: 3, Start.AddSeconds(0.5));
        Assert.True(schedule.IsWaiting(Start.AddSeconds(0.5)), "a failed last try is the last: the back-off holds again");
    }

    // Base 2 s, the jitter drawing the middle: the n-th failure waits 0.75 × 2 × 2^(n-1) s.
    [Theory]
    [InlineData(1, null, 1.5)]
    [InlineData(2, null, 3)]
    [InlineData(3, null, 6)]
    [InlineData(1, 7.0, 7)]
    [InlineData(3, 7.0, 7)]
    [InlineData(1, 0.0, 1)]
    [InlineData(1, 86_400.0, 3_600)]
    public void After_a_failure_the_next_try_is_at_the_computed_moment_not_at_a_later_due_time(int failures, double? retryAfterSeconds, double waitSeconds)
    {
        var schedule = Schedule();
        schedule.Added(3, Start);
        var retryAfter = retryAfterSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : (TimeSpan?)null;
        var failedAt = Start;
        TimeSpan? wait = null;
        for (var failure = 0; failure < failures; failure++)
        {
            failedAt = schedule.NextAttemptAt > failedAt ? schedule.NextAttemptAt : failedAt;
            wait = schedule.Settle(3, UploadResult.RetryLater("answered 503", retryAfter), stillPending: 3, failedAt);
        }

        Assert.Equal(TimeSpan.FromSeconds(waitSeconds), wait);
        Assert.Equal(failures, schedule.FailuresInARow);
        Assert.Equal(failedAt + TimeSpan.FromSeconds(waitSeconds), schedule.NextWake());
        Assert.True(schedule.IsWaiting(failedAt));
        Assert.False(schedule.ShouldUpload(failedAt + TimeSpan.FromSeconds(waitSeconds) - TimeSpan.FromMilliseconds(1), flushRequested: true));
        Assert.True(schedule.ShouldUpload(failedAt + TimeSpan.FromSeconds(waitSeconds), flushRequested: false));
    }

    [Fact]
    public void A_success_ends_the_back_off()
    {
        var schedule = Schedule();
        schedule.Added(3, Start);
        schedule.Settle(3, UploadResult.RetryLater("unreachable"), stillPending: 3, Start);
        schedule.Settle(3, UploadResult.RetryLater("unreachable"), stillPending: 3, Start.AddSeconds(2));

        Assert.Null(schedule.Settle(1, Settled(1), stillPending: 2, Start.AddSeconds(5)));
        Assert.Equal(0, schedule.FailuresInARow);
        Assert.True(schedule.ShouldUpload(Start.AddSeconds(5), flushRequested: false));
    }

    // Each step: S = the service found the batch too large, C = it took the batch; then the records still waiting.
    [Theory]
    [InlineData("S:40", 5)]
    [InlineData("S:40 S:40", 2)]
    [InlineData("S:40 S:40 S:40 S:40", 1)]
    [InlineData("S:40 S:40 C:38", 4)]
    [InlineData("S:40 S:40 C:38 C:34 C:26", 10)]
    [InlineData("S:40 S:40 C:38 S:38", 2)]
    [InlineData("S:40 S:40 C:0", 10)]
    public void A_batch_found_too_large_is_halved_and_grows_back_with_every_success(string steps, int batchLimit)
    {
        var schedule = Schedule();
        schedule.Added(40, Start);
        foreach (var step in steps.Split(' '))
        {
            var (kind, stillPending) = (step[0], int.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture));
            var sent = schedule.BatchLimit;
            var result = kind == 'S' ? UploadResult.Split() : Settled(sent);
            schedule.Settle(sent, result, stillPending, Start);
        }

        Assert.Equal(batchLimit, schedule.BatchLimit);
    }

    [Fact]
    public void An_answer_that_settles_nothing_counts_as_a_failure()
    {
        var schedule = Schedule();
        schedule.Added(2, Start);

        Assert.NotNull(schedule.Settle(2, new UploadResult([], UploadFollowUp.Continue), stillPending: 2, Start));
        Assert.Equal(1, schedule.FailuresInARow);
    }

    private static DeliverySchedule Schedule() => new(
        new DeliverySettings(BatchSize: 10, FlushInterval: TimeSpan.FromSeconds(10)),
        new RetryPolicy(TimeSpan.FromSeconds(2), TimeSpan.FromMinutes(10), new FixedRandom(0.5)));

    private static UploadResult Settled(int count) =>
        new(Enumerable.Range(0, count).Select(index => $"id-{index}").ToList(), UploadFollowUp.Continue);
}
