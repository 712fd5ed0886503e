namespace Corvane.Analytics.Clients.AppsFlyer;

internal sealed record AppsFlyerInAppEvent(DateTimeOffset Time, string? CustomerUserId, string RequestId, string Name, IReadOnlyDictionary<string, string> Values)
    : AppsFlyerCall(Time, CustomerUserId);
