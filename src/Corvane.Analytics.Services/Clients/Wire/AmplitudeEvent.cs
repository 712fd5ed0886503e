using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>One event of the HTTP V2 upload.</summary>
internal sealed record AmplitudeEvent
{
    [JsonPropertyName("event_type")]
    public required string EventType { get; init; }

    [JsonPropertyName("user_id")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? UserId { get; init; }

    [JsonPropertyName("device_id")]
    public required string DeviceId { get; init; }

    [JsonPropertyName("time")]
    public required long Time { get; init; }

    [JsonPropertyName("session_id")]
    public required long SessionId { get; init; }

    [JsonPropertyName("insert_id")]
    public required string InsertId { get; init; }

    [JsonPropertyName("event_properties")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public JsonObject? EventProperties { get; init; }

    [JsonPropertyName("user_properties")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public AmplitudeUserProperties? UserProperties { get; init; }

    [JsonPropertyName("productId")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? ProductId { get; init; }

    [JsonPropertyName("quantity")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Quantity { get; init; }

    [JsonPropertyName("price")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? Price { get; init; }

    [JsonPropertyName("revenue")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? Revenue { get; init; }

    [JsonPropertyName("revenueType")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? RevenueType { get; init; }
}
