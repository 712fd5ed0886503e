namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>A call captured on the caller's thread, with its time and request ids fixed at that moment.</summary>
internal abstract record AppsFlyerCall(DateTimeOffset Time);
