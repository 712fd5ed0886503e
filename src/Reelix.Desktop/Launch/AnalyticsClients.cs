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

        if (settings.AmplitudeAddressRefused)
        {
            amplitude.KeptLocalBecause = "the setting Analytics:AmplitudeBaseAddress was refused";
        }

        if (settings.AppsFlyerAddressRefused)
        {
            appsFlyer.KeptLocalBecause = "the setting Analytics:AppsFlyerBaseAddress was refused";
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
    /// Ends the session and delivers within the exit budget, with one last try even during a back-off; says plainly
    /// what stays in the outbox for the next run and what, if anything, could be kept nowhere. Never throws: a
    /// fault here must not turn an orderly end into a failed one.
    /// </summary>
    public void Dispose()
    {
        _log.Info($"Analytics: delivering what is queued before exit (at most {FlushTimeout.TotalSeconds:0} s).");
        try
        {
            var closing = new[] { Amplitude.CloseAsync(FlushTimeout), AppsFlyer.CloseAsync(FlushTimeout) };
            var finished = Task.WaitAll(closing, FlushTimeout + TimeSpan.FromSeconds(1));
            Amplitude.Dispose();
            AppsFlyer.Dispose();
            _log.Info(finished ? Outcome(closing[0].Result, closing[1].Result) : "Analytics: the exit budget passed; what is not delivered stays in the outbox for the next run.");
        }
        catch (Exception error)
        {
            _log.Warning($"Analytics: the clients did not stop in order ({error.GetBaseException().Message}); what was written to the outbox stays there for the next run.");
        }
    }

    private static string Outcome(ExitDelivery amplitude, ExitDelivery appsFlyer)
    {
        var waiting = amplitude.Waiting + appsFlyer.Waiting;
        var lost = amplitude.Lost + appsFlyer.Lost;
        if (waiting == 0 && lost == 0)
        {
            return "Analytics: everything delivered.";
        }

        var kept = waiting == 0 ? "nothing waits in the outbox" : $"{waiting} event(s) not delivered are kept for the next run";
        return lost == 0 ? $"Analytics: {kept}." : $"Analytics: {kept}; {lost} could be kept nowhere and are lost (named above).";
    }
}
