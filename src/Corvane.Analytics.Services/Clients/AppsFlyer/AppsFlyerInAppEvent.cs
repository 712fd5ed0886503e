namespace Corvane.Analytics.Clients.AppsFlyer;

internal sealed record AppsFlyerInAppEvent(DateTimeOffset Time, string RequestId, string Name, IReadOnlyDictionary<string, string> Values)
    : AppsFlyerCall(Time);
