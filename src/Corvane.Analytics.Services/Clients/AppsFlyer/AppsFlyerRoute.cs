namespace Corvane.Analytics.Clients.AppsFlyer;

/// <summary>Where requests go: the production or the sandbox root, then endpoint/app/platform/app id.</summary>
internal sealed class AppsFlyerRoute(Uri production, Uri sandbox, string platform, string appId)
{
    private volatile bool _useSandbox;

    public void UseSandbox(bool enabled) => _useSandbox = enabled;

    public Uri For(string endpoint) =>
        new(_useSandbox ? sandbox : production, $"{endpoint}/app/{Uri.EscapeDataString(platform)}/{Uri.EscapeDataString(appId)}");
}
