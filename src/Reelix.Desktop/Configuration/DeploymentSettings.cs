namespace Reelix.Desktop.Configuration;

/// <summary>The deployment settings of one installation, as read from configuration (never from the command line).</summary>
public sealed class DeploymentSettings
{
    public string AmplitudeApiKey { get; init; } = string.Empty;

    public string AppsFlyerDevKey { get; init; } = string.Empty;

    public string AppsFlyerAppId { get; init; } = string.Empty;

    public Uri? AmplitudeBaseAddress { get; init; }

    public Uri? AppsFlyerBaseAddress { get; init; }

    /// <summary>The Amplitude address setting was given but refused: its events stay on this machine whatever the key.</summary>
    public bool AmplitudeAddressRefused { get; init; }

    /// <summary>The AppsFlyer address setting was given but refused: its events stay on this machine whatever the key.</summary>
    public bool AppsFlyerAddressRefused { get; init; }

    /// <summary>Where the analytics outbox and local event files live (empty: the default data folder).</summary>
    public string AnalyticsDataFolder { get; init; } = string.Empty;

    public string SurveyAddress { get; init; } = string.Empty;

    /// <summary>Never shows the keys.</summary>
    public override string ToString() =>
        $"survey {SurveyAddress}; Amplitude key {(AmplitudeApiKey.Length > 0 ? "set" : "not set")}; AppsFlyer key {(AppsFlyerDevKey.Length > 0 ? "set" : "not set")}";
}
