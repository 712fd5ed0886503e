namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// One event waiting for its service: a stable id (the service's dedupe key) and the event as compact JSON
/// text, exactly as it is sent, minus the key. Text is immutable, so the record can cross threads freely.
/// </summary>
internal sealed record OutboxRecord(string Id, string Payload)
{
    /// <summary>
    /// Properties for the local event file alone, as a JSON object; never part of the payload, and not kept in the
    /// outbox (only a client without a key writes the local file, and it writes it at once).
    /// </summary>
    public string? LocalOnly { get; init; }
}
