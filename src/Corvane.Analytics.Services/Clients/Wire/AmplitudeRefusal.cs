using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>
/// The body of a 400 answer. The index lists are kept as raw JSON, so one odd field does not make the rest of
/// the answer unreadable.
/// </summary>
internal sealed record AmplitudeRefusal
{
    [JsonPropertyName("error")]
    public JsonElement Error { get; init; }

    [JsonPropertyName("events_with_invalid_fields")]
    public JsonElement EventsWithInvalidFields { get; init; }

    [JsonPropertyName("events_with_missing_fields")]
    public JsonElement EventsWithMissingFields { get; init; }

    [JsonPropertyName("silenced_events")]
    public JsonElement SilencedEvents { get; init; }
}
