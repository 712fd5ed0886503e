using System.Text.Json.Nodes;

namespace Corvane.Analytics.Clients.Amplitude;

/// <summary>
/// One event as captured on the caller's thread, with its insert id fixed at that moment. The worker adds the
/// device id; nothing else touches the event after it was handed over.
/// </summary>
internal sealed record AmplitudeCall(string InsertId, JsonObject Event);
