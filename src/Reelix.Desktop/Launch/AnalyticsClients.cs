using Corvane.Analytics.Clients;
using Corvane.Engine;
using Reelix.Desktop.Configuration;

namespace Reelix.Desktop.Launch;

/// <summary>The two analytics clients of the process: made once, shared by every scene load, flushed at exit.</summary>
internal sealed class AnalyticsClients : IDisposable
{
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(3);

    private readonly EngineLog _log;

    /// <param name="defaultDataFolder">Where the clients keep their files when the deployment names no folder.</param>
    /// <param name="appVersion">The build's version in the form the attribution service takes.</param>
    public AnalyticsClients(DeploymentSettings settings, string defaultDataFolder, string appVersion, EngineLog log)
    {
        _log = log;
        var analyticsLog = new EngineAnalyticsLog(log);
        var dataFolder = settings.AnalyticsDataFolder.Length > 0 ? settings.AnalyticsDataFolder : defaultDataFolder;
        var amplitude = new AmplitudeOptions { DataFolder = dataFolder };
        var appsFlyer = new AppsFlyerOptions { DataFolder = dataFolder, AppId = settings.AppsFlyerAppId, AppVersion = appVersion };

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
        _log.Info($"Analytics: delivering what is queued before exit (at most {FlushTimeout.TotalSeconds:0} s).");
        var closing = new[] { Amplitude.CloseAsync(FlushTimeout), AppsFlyer.CloseAsync(FlushTimeout) };
        var delivered = Task.WaitAll(closing, FlushTimeout + TimeSpan.FromSeconds(1)) && closing.All(close => close.Result);
        Amplitude.Dispose();
        AppsFlyer.Dispose();
        _log.Info(delivered ? "Analytics: everything delivered." : "Analytics: what is not delivered stays in the outbox for the next run.");
    }
}
