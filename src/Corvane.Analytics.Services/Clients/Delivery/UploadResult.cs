namespace Corvane.Analytics.Clients.Delivery;

/// <param name="SettledIds">Records the service accepted or that were given up on; they leave the outbox.</param>
/// <param name="FollowUp">What to do with the rest.</param>
/// <param name="RetryAfter">The pause the service asked for, when it named one.</param>
/// <param name="AcceptedIds">The settled records the service took (the others it refused).</param>
/// <param name="Problem">Why the rest must wait, in a few words for the log.</param>
internal sealed record UploadResult(
    IReadOnlyCollection<string> SettledIds,
    UploadFollowUp FollowUp,
    TimeSpan? RetryAfter = null,
    IReadOnlyCollection<string>? AcceptedIds = null,
    string? Problem = null)
{
    public IReadOnlyCollection<string> Accepted => AcceptedIds ?? SettledIds;

    public static UploadResult Settled(IEnumerable<OutboxRecord> records) =>
        new(records.Select(record => record.Id).ToList(), UploadFollowUp.Continue);

    public static UploadResult RetryLater(string problem, TimeSpan? retryAfter = null) =>
        new([], UploadFollowUp.RetryLater, retryAfter, Problem: problem);

    public static UploadResult Split() => new([], UploadFollowUp.Split);
}
