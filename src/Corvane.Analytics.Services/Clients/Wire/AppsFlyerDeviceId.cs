using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

internal sealed record AppsFlyerDeviceId(
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("value")] string Value);
