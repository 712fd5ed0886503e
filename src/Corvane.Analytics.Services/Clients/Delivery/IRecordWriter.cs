namespace Corvane.Analytics.Clients.Delivery;

/// <summary>Where the worker puts new records: the outbox, or the local event file when nothing is sent.</summary>
internal interface IRecordWriter : IDisposable
{
    string Path { get; }

    void Write(IReadOnlyList<OutboxRecord> records);
}
