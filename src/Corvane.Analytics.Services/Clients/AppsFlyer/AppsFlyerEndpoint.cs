namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>The three measurement endpoints; the names are the first part of each path.</summary>
internal static class AppsFlyerEndpoint
{
    public const string FirstOpen = "first_open";
    public const string Session = "session";
    public const string InApp = "inapp";
}
