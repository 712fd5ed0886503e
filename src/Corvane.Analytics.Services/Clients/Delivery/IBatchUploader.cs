namespace Corvane.Analytics.Clients.Delivery;

internal interface IBatchUploader
{
    /// <summary>
    /// Sends the records in order and reports what the service made of them; never throws for a network or
    /// service fault, only when <paramref name="cancellation"/> stops it.
    /// </summary>
    Task<UploadResult> UploadAsync(IReadOnlyList<OutboxRecord> batch, CancellationToken cancellation);
}
