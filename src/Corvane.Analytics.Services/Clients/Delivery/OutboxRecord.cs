namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// One event waiting for its service: a stable id (the service's dedupe key) and the event as compact JSON
/// text, exactly as it is sent, minus the key. Text is immutable, so the record can cross threads freely.
/// </summary>
internal sealed record OutboxRecord(string Id, string Payload);
