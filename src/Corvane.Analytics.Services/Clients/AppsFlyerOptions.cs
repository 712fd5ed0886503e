namespace Corvane.Analytics.Clients;

public sealed class AppsFlyerOptions : AnalyticsClientOptions
{
    public AppsFlyerOptions()
    {
        // The endpoints take one event per request.
        BatchSize = 1;
    }

    /// <summary>
    /// The developer key (22 letters and digits). The composition root hands it to the adapter, which passes
    /// it to <see cref="IAppsFlyerClient.InitSdk"/>; empty means nothing leaves the machine.
    /// </summary>
    public string DevKey { get; set; } = "";

    /// <summary>The app's id in the attribution dashboard; requests go to a path named after it.</summary>
    public string AppId { get; set; } = "";

    /// <summary>The desktop platform the app is registered for.</summary>
    public string Platform { get; set; } = "nativepc";

    /// <summary>The client-to-server API root: a game reports from the player's machine, not from a server.</summary>
    public Uri BaseAddress { get; set; } = new("https://events.appsflyer.com/v1.0/c2s/");

    /// <summary>Used instead of <see cref="BaseAddress"/> in debug mode.</summary>
    public Uri SandboxBaseAddress { get; set; } = new("https://sandbox-events.appsflyer.com/v1.0/c2s/");

    /// <summary>The device's public address; a desktop game does not know it, so by default the field is left out.</summary>
    public string DeviceIp { get; set; } = "";

    /// <summary>The build's version (digits, dots and hyphens, at most 24 characters), sent with every request.</summary>
    public string AppVersion { get; set; } = "";
}
