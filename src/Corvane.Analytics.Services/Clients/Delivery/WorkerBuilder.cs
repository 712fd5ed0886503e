namespace Corvane.Analytics.Clients.Delivery;

/// <summary>Builds a client's worker in its sending or its local form.</summary>
internal sealed class WorkerBuilder(
    AnalyticsClientOptions options,
    ClientFiles files,
    Func<string, IJsonLinesFile> openFile,
    TimeProvider time,
    Random random,
    RedactingLog log)
{
    public DeliveryWorker<TCall> Sending<TCall>(IRecordFactory<TCall> factory, IBatchUploader uploader, Func<OutboxRecord, LocalEventEntry> describe)
        where TCall : class
    {
        var outbox = new Outbox(openFile(files.Outbox), log);
        var policy = new RetryPolicy(options.RetryBaseDelay, options.RetryMaxDelay, random);
        var spare = new Outbox(openFile(files.SpareOutbox), log);
        var remote = new RemoteDelivery(outbox, spare, uploader, policy, DeliverySettings.From(options));
        return new DeliveryWorker<TCall>(factory, outbox, remote, time, log, record => describe(record).Event);
    }

    public DeliveryWorker<TCall> Local<TCall>(IRecordFactory<TCall> factory, string service, Func<OutboxRecord, LocalEventEntry> describe)
        where TCall : class
    {
        var file = new LocalEventFile(openFile(files.LocalEvents), service, describe);
        return new DeliveryWorker<TCall>(factory, file, remote: null, time, log, record => describe(record).Event);
    }
}
