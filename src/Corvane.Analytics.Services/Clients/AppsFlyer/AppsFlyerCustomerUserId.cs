namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>The game set its user id: requests built from now on carry it, and the next launch starts with it.</summary>
internal sealed record AppsFlyerCustomerUserId(DateTimeOffset Time, string? CustomerUserId)
    : AppsFlyerCall(Time);
