using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>The body of a first open, session or in-app request.</summary>
internal sealed record AppsFlyerRequestBody
{
    [JsonPropertyName("timestamp")]
    public required long Timestamp { get; init; }

    [JsonPropertyName("request_id")]
    public required string RequestId { get; init; }

    [JsonPropertyName("ip")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Ip { get; init; }

    [JsonPropertyName("device_os_version")]
    public required string DeviceOsVersion { get; init; }

    [JsonPropertyName("device_model")]
    public required string DeviceModel { get; init; }

    [JsonPropertyName("device_ids")]
    public required IReadOnlyList<AppsFlyerDeviceId> DeviceIds { get; init; }

    [JsonPropertyName("limit_ad_tracking")]
    public required bool LimitAdTracking { get; init; }

    [JsonPropertyName("app_version")]
    public required string AppVersion { get; init; }

    [JsonPropertyName("customer_user_id")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? CustomerUserId { get; init; }

    [JsonPropertyName("event_name")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? EventName { get; init; }

    /// <summary>The event's values as a JSON object written into a text, as the service takes them.</summary>
    [JsonPropertyName("event_custom_parameters")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? EventCustomParameters { get; init; }

    [JsonPropertyName("event_parameters")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public AppsFlyerEventParameters? EventParameters { get; init; }
}
