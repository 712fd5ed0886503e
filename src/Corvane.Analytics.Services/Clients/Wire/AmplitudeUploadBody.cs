using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>The body of one upload; the events are the outbox payloads as stored.</summary>
internal sealed record AmplitudeUploadBody(
    [property: JsonPropertyName("api_key")] string ApiKey,
    [property: JsonPropertyName("events")] IReadOnlyList<JsonElement> Events);
