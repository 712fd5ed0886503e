using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>One line of the local event file, written for a designer to read.</summary>
internal sealed record LocalEventLine(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("service")] string Service,
    [property: JsonPropertyName("event")] string Event,
    [property: JsonPropertyName("properties")] JsonObject Properties);
