using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>One outbox line: the record's id (the service's dedupe key) and its payload as the service receives it, without the key.</summary>
internal sealed record OutboxLine(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("payload")] JsonElement Payload);
