namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// The service's part of the worker: turns the calls a client captured on the game's thread into outbox
/// records, says which waiting records may go now, and hears which ones the service took. Runs on the worker
/// only, so it may read and write the client's small state file.
/// </summary>
internal interface IRecordFactory<in TCall>
{
    /// <summary>Called once on the worker before the first call, with what an earlier run left in the outbox.</summary>
    void Open(IReadOnlyList<OutboxRecord> leftOver);

    IReadOnlyList<OutboxRecord> ToRecords(TCall call);

    /// <summary>The waiting records that may be sent now, oldest first: all of them unless the service needs an order.</summary>
    IReadOnlyList<OutboxRecord> Sendable(IReadOnlyList<OutboxRecord> pending) => pending;

    /// <summary>The records the service accepted (not those it refused).</summary>
    void Accepted(IReadOnlyList<OutboxRecord> records)
    {
    }
}
