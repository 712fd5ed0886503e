namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>The app started: a session, preceded by the first open while the service has not taken one from this device.</summary>
internal sealed record AppsFlyerStart(DateTimeOffset Time, string FirstOpenRequestId, string SessionRequestId)
    : AppsFlyerCall(Time);
