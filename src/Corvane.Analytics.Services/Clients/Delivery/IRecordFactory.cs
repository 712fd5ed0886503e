namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Turns the calls a client captured on the game's thread into outbox records. Runs on the worker only, so it
/// may read and write the client's small state file.
/// </summary>
internal interface IRecordFactory<in TCall>
{
    /// <summary>Called once on the worker before the first call.</summary>
    void Open();

    IReadOnlyList<OutboxRecord> ToRecords(TCall call);
}
