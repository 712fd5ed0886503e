using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>A profile update: the properties it sets.</summary>
internal sealed record AmplitudeUserProperties([property: JsonPropertyName("$set")] JsonObject Set);
