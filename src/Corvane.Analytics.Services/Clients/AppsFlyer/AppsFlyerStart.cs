namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>The app started: a session, preceded by the first open when this device never reported one.</summary>
internal sealed record AppsFlyerStart(DateTimeOffset Time, string? CustomerUserId, string FirstOpenRequestId, string SessionRequestId)
    : AppsFlyerCall(Time, CustomerUserId);
