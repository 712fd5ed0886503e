using Corvane.Analytics.Clients;
using Corvane.Engine;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>The two analytics clients of the process: made once, shared by every scene load, flushed at exit.</summary>
internal sealed class AnalyticsClients : IDisposable
{
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(3);

    /// <param name="appVersion">The build's version in the form the attribution service takes.</param>
    public AnalyticsClients(DeploymentSettings settings, string appVersion, EngineLog log)
    {
        var analyticsLog = new EngineAnalyticsLog(log);
        var amplitude = new AmplitudeOptions();
        var appsFlyer = new AppsFlyerOptions { AppId = settings.AppsFlyerAppId, AppVersion = appVersion };
        if (settings.AnalyticsDataFolder.Length > 0)
        {
            amplitude.DataFolder = settings.AnalyticsDataFolder;
            appsFlyer.DataFolder = settings.AnalyticsDataFolder;
        }

        if (settings.AmplitudeBaseAddress is { } amplitudeAddress)
        {
            amplitude.BaseAddress = amplitudeAddress;
        }

        if (settings.AppsFlyerBaseAddress is { } appsFlyerAddress)
        {
            appsFlyer.BaseAddress = appsFlyerAddress;
        }

        Amplitude = new AmplitudeClient(amplitude, analyticsLog, TimeProvider.System, new Random());
        AppsFlyer = new AppsFlyerClient(appsFlyer, analyticsLog, TimeProvider.System, new Random());
    }

    public AmplitudeClient Amplitude { get; }

    public AppsFlyerClient AppsFlyer { get; }

    /// <summary>
    /// Ends the session and delivers within the exit budget; what is not sent by then stays in the outbox for
    /// the next run.
    /// </summary>
    public void Dispose()
    {
        Task.WaitAll([Amplitude.CloseAsync(FlushTimeout), AppsFlyer.CloseAsync(FlushTimeout)], FlushTimeout + TimeSpan.FromSeconds(1));
        Amplitude.Dispose();
        AppsFlyer.Dispose();
    }
}
