using System.Text.Json.Serialization;

namespace Corvane.Analytics.Clients.Wire;

/// <summary>The one line of a client's device state file.</summary>
internal sealed record DeviceStateLine(
    [property: JsonPropertyName("device_id")] string DeviceId,
    [property: JsonPropertyName("first_open_recorded")] bool FirstOpenRecorded,
    [property: JsonPropertyName("customer_user_id"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? CustomerUserId = null);
