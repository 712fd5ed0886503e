namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>
/// One event as captured on the caller's thread: plain values only, with the insert id fixed at that moment.
/// The worker turns it into the service's JSON and adds the device id.
/// </summary>
/// <param name="EventProperties">A copy of the event's properties, in order; null when the event has none.</param>
/// <param name="UserPropertiesToSet">For a profile update: a copy of the properties to set.</param>
internal sealed record AmplitudeCall(
    string InsertId,
    string EventType,
    long TimeMs,
    string? UserId,
    long SessionId,
    KeyValuePair<string, object>[]? EventProperties = null,
    KeyValuePair<string, object>[]? UserPropertiesToSet = null,
    AmplitudePurchase? Purchase = null)
{
    /// <summary>Properties for the local event file alone; they are never part of what is sent.</summary>
    public KeyValuePair<string, object>[]? LocalOnly { get; init; }
}
