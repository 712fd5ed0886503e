namespace Corvane.Analytics.Clients;

public sealed class AppsFlyerOptions : AnalyticsClientOptions
{
    public AppsFlyerOptions()
    {
        // The server-to-server endpoints take one event per request.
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

    public Uri BaseAddress { get; set; } = new("https://events.appsflyer.com/v1.0/s2s/");

    /// <summary>Used instead of <see cref="BaseAddress"/> in debug mode.</summary>
    public Uri SandboxBaseAddress { get; set; } = new("https://sandbox-events.appsflyer.com/v1.0/s2s/");

    /// <summary>The device address the service asks for; a desktop game cannot know its public one.</summary>
    public string DeviceIp { get; set; } = "0.0.0.0";

    /// <summary>Sent as the app version when not empty.</summary>
    public string AppVersion { get; set; } = "";
}
