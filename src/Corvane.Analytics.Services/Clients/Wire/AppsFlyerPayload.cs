using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>
/// An AppsFlyer outbox payload: the endpoint and the request body. The body is kept as it was written and sent
/// byte for byte, so its signature can be computed again at every attempt.
/// </summary>
internal sealed record AppsFlyerPayload(
    [property: JsonPropertyName("endpoint")] string Endpoint,
    [property: JsonPropertyName("body")] JsonElement Body);
