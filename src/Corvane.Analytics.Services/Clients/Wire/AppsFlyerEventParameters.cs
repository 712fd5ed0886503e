using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>The typed parameters the service reads from an in-app event.</summary>
internal sealed record AppsFlyerEventParameters([property: JsonPropertyName("af_revenue")] double AfRevenue);
