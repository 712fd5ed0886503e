namespace Corvane.Analytics.Clients.Delivery;

/// <param name="SettledIds">Records the service accepted or that were given up on; they leave the outbox.</param>
/// <param name="FollowUp">What to do with the rest.</param>
/// <param name="RetryAfter">The pause the service asked for, when it named one.</param>
internal sealed record UploadResult(IReadOnlyCollection<string> SettledIds, UploadFollowUp FollowUp, TimeSpan? RetryAfter = null)
{
    public static UploadResult Settled(IEnumerable<OutboxRecord> records) =>
        new(records.Select(record => record.Id).ToList(), UploadFollowUp.Continue);

    public static UploadResult RetryLater(TimeSpan? retryAfter = null) => RetryLater([], retryAfter);

    public static UploadResult RetryLater(IEnumerable<OutboxRecord> settled, TimeSpan? retryAfter = null) =>
        new(settled.Select(record => record.Id).ToList(), UploadFollowUp.RetryLater, retryAfter);

    public static UploadResult Split() => new([], UploadFollowUp.Split);
}
